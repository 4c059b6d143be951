// VerticalLayoutGroup: children in a column, top to bottom.
namespace Engine.UI.Layout;

public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override int Axis => 1;
}
