namespace Pellowyn.Authoring.Stages.Solving;

internal static class EdgeStates
{
    public static EdgeState Opposite(this EdgeState decision) => decision == EdgeState.Laid ? EdgeState.Closed : EdgeState.Laid;
}
