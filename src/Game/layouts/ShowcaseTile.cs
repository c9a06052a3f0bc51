using TileTrio.Engine;

namespace TileTrio;

/// <summary>A showcase tile: hands a tap to its board.</summary>
public sealed class ShowcaseTile : Behaviour
{
    public ShowcaseBoard board = null!;
    public int floor;
    public bool inBar;

    protected override void OnPointerUpAsButtonArea() => board.Take(this);
}
