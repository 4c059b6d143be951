// WeightErrorHandlingType: what a weighted list does with a weight below 1.
namespace Halvex;

public enum WeightErrorHandlingType
{
    SetWeightToOne = 0,
    ThrowExceptionOnAdd = 1,
}
