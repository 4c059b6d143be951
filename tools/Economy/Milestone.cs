// Milestone: when a career reached a goal: games played before it and seconds of play.
namespace DivavAro.Tools.Economy;

internal readonly record struct Milestone(int Games, double Seconds)
{
    public double Minutes => Seconds / 60;
}
