namespace TileTrio.Game.Tests.Lab;

/// <summary>Hands out the draws the game made, in order, so the lab's model can replay a shuffle exactly.</summary>
internal sealed class ScriptedRandom : Random
{
    private readonly Queue<int> _draws;

    public ScriptedRandom(IEnumerable<int> draws) => _draws = new Queue<int>(draws);

    public override int Next(int minValue, int maxValue) => _draws.Dequeue();
}
