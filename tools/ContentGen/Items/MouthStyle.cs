// The mouths a character face can have.
namespace ContentGen.Items;

internal enum MouthStyle
{
    Smile,
    Cat,
    Open,
    Tiny,
}
