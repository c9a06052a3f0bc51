using System.Collections;
using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>Grows its object from nothing when it is enabled; <see cref="Disable"/> shrinks it away and switches it off.</summary>
public sealed class ScaleTransision : Behaviour
{
    private const float Speed = 5f;
    // Twelve 1/60-s steps add up to a hair under 1 in floats; without this they would take a thirteenth.
    private const float Epsilon = 1e-4f;

    public bool scaleOnEnable = true;

    protected override void OnEnable()
    {
        if (scaleOnEnable) StartRoutine(ScaleUp(1f));
    }

    /// <summary>Grows by five times the game's frame time per frame: 0.2 s for a duration of 1.</summary>
    public IEnumerator ScaleUp(float duration)
    {
        float e = 0f;
        while (e < duration - Epsilon)
        {
            e += Time.deltaTime * Speed;
            transform.localScale = new Vector3(e);
            yield return null;
        }
        transform.localScale = Vector3.One;
    }

    public void Disable() => StartRoutine(ScaleDown(1f));

    public IEnumerator ScaleDown(float duration)
    {
        float e = duration;
        while (e > Epsilon)
        {
            e -= Time.deltaTime * Speed;
            transform.localScale = new Vector3(e);
            yield return null;
        }
        transform.localScale = Vector3.Zero;
        sceneObject.SetActive(false);
    }
}
