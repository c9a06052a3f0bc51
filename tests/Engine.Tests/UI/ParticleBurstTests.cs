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
        host.StepSeconds(0.3f);
        Assert.NotEqual(start, host.drawList[0].position);
        Assert.True(host.drawList[0].color.a < alpha);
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
        burst.speedMin = burst.speedMax = 100f;
        burst.Play();
        host.Step();
        int drawn = 0;
        foreach (var c in host.drawList.AsSpan()) if (c.owner == obj) drawn++;
        Assert.Equal(burst.count, drawn);
        Assert.Equal(panel.sceneObject, canvas.Raycast(new Vector2(540, 960)));
    }
}
