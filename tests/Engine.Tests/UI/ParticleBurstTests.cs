/*
 * Checks the particle burst component through the draw commands it leaves in the host's draw list.
 * Each test sets the burst's fields before emitting, because they shape the particles, then steps
 * the host and picks out the commands owned by the burst's object. Both the element-bound mode,
 * started with Play, and the world mode, fed with EmitAt and seen through a camera, are covered.
 */
using System.Numerics;

namespace TileTrio.Engine.Tests.UI;

public class ParticleBurstTests
{
    [Fact]
    public void A_burst_flies_fades_and_ends_after_its_longest_lifetime_even_while_the_game_is_paused()
    {
        using var host = new HeadlessHost();
        var canvas = UiBuild.Canvas();
        var obj = new SceneObject("confetti", canvas.transform, ui: true);
        var burst = obj.AddComponent<ParticleBurst>();
        burst.count = 12;
        burst.lifetimeMin = 0.5f;
        burst.lifetimeMax = 0.8f;
        // With game time stopped, the movement, fading and ending below can only come from
        // unscaled time.
        Time.timeScale = 0f;
        burst.Play();
        host.Step();

        int Drawn()
        {
            int n = 0;
            foreach (var c in host.drawList.AsSpan()) if (c.owner == obj) n++;
            return n;
        }
        Assert.Equal(12, Drawn());
        var start = host.drawList[0].position;
        float alpha = host.drawList[0].color.a;
        // 0.3 s is below the shortest lifetime of 0.5 s, so the first particle is still there to
        // compare.
        host.StepSeconds(0.3f);
        Assert.NotEqual(start, host.drawList[0].position);
        Assert.True(host.drawList[0].color.a < alpha);
        // The total is now above 0.85 s, past the longest lifetime of 0.8 s, so whatever lifetimes
        // were drawn the burst must be over.
        host.StepSeconds(0.55f);
        Assert.False(burst.isPlaying);
        Assert.Equal(0, Drawn());
    }

    [Fact]
    public void Particles_are_not_culled_by_a_mask_for_leaving_their_element_and_never_take_touches()
    {
        using var host = new HeadlessHost();
        var canvas = UiBuild.Canvas();
        var panel = UiBuild.Box(canvas.transform, "panel", new Vector2(800, 800));
        panel.sceneObject.AddComponent<RectMask>();
        var obj = new SceneObject("sparkle", panel.transform, ui: true);
        ((RectTransform)obj.transform).SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(1, 1));
        var burst = obj.AddComponent<ParticleBurst>();
        // An element of 1×1 units with moving particles makes culling by the element's own
        // rectangle show up as missing commands, though the particles are still well inside the
        // 800×800 mask.
        burst.speedMin = burst.speedMax = 100f;
        burst.Play();
        host.Step();
        int drawn = 0;
        foreach (var c in host.drawList.AsSpan()) if (c.owner == obj) drawn++;
        Assert.Equal(burst.count, drawn);
        // The point is the centre of both the panel and the burst element, which lies on top, so
        // getting the panel back shows that the burst was passed over.
        Assert.Equal(panel.sceneObject, canvas.Raycast(new Vector2(540, 960)));
    }

    [Fact]
    public void World_particles_start_where_the_camera_sees_the_point_keep_earlier_bursts_and_take_their_tints()
    {
        using var host = new HeadlessHost();
        var cam = new SceneObject("camera").AddComponent<Camera>();
        cam.orthographicSize = 10f;
        var canvas = UiBuild.Canvas();
        // The element sits far from the point: world particles ignore where it is.
        var obj = new SceneObject("fx", canvas.transform, ui: true);
        ((RectTransform)obj.transform).anchoredPosition = new Vector2(300, -500);
        var burst = obj.AddComponent<ParticleBurst>();
        burst.worldSpace = true;
        // Without speed or gravity the particles stay at their emission point, which makes the
        // position check below possible.
        burst.speedMin = burst.speedMax = 0f;
        burst.gravity = 0f;
        burst.particleSize = new Vector2(1f, 1f);
        burst.maxParticles = 5;
        burst.palette = new[] { new Color(1f, 0f, 0f) };
        var a = new Vector3(2f, 3f, 0f);
        burst.EmitAt(a, 2);
        // 2 + 4 asks for one particle more than maxParticles allows. The count must stop at 5, and
        // the first command must still belong to the first burst.
        burst.EmitAt(new Vector3(-4f, 0f, 0f), 4);
        host.Step();

        Assert.Equal(5, burst.aliveCount);
        var drawn = host.drawList.AsSpan().ToArray().Where(c => c.owner == obj).ToArray();
        Assert.Equal(5, drawn.Length);
        // A unit quad turned about its centre: its centre is the quad's corner plus half its diagonal.
        var d = drawn[0];
        float ppu = cam.pixelsPerUnit;
        float cos = MathF.Cos(d.rotation), sin = MathF.Sin(d.rotation);
        // The quad turns about its centre while the command stores its corner, so the half
        // diagonal (0.5, 0.5), in pixels, is rotated by the same angle before it is added.
        var centre = d.position + new Vector2(cos * 0.5f * ppu - sin * 0.5f * ppu, sin * 0.5f * ppu + cos * 0.5f * ppu);
        var expected = cam.WorldToScreen(a);
        Assert.InRange(Vector2.Distance(centre, expected), 0f, 1f);
        Assert.All(drawn, c => Assert.Equal(0f, c.color.g));
    }
}
