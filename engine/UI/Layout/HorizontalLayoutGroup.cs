// HorizontalLayoutGroup: children in a row, left to right.
namespace Engine.UI.Layout;

public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override int Axis => 0;
}
