using TileTrio.Engine;

namespace TileTrio;

/// <summary>Rocks its object gently, so a screenshot series shows that frames advance.</summary>
public sealed class ShowcaseSway : Behaviour
{
    public float degrees = 12f;
    public float period = 2f;

    protected override void Update()
    {
        transform.localRotation = degrees * MathF.Sin(Time.time * MathF.Tau / period);
    }
}
