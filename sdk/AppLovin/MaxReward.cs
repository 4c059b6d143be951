// MaxReward: the reward a rewarded video pays when it has been watched to its end.
namespace Sdk.AppLovin;

public sealed record MaxReward(string Label, int Amount);
