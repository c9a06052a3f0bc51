/*
 * Tests the small visual effects by stepping a headless host and reading transforms. One test
 * samples the scale of ScaleTransision frame by frame, first growing and then shrinking. The other
 * ties an icon effect and a rotating glow to one view, and checks that they run after its entrance
 * and clean up after themselves.
 */
using System.Numerics;
using TileTrio.Engine;

namespace TileTrio.Game.Tests.UI;

public class EffectTests
{
    [Fact]
    public void ScaleTransision_grows_in_twelve_frames_and_shrinks_away_to_off()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("pop");
        // The object is inactive before the component is added, so growth begins at the later
        // SetActive(true) and not here.
        obj.SetActive(false);
        var t = obj.AddComponent<ScaleTransision>();
        host.Step();
        obj.SetActive(true);
        // This sample is taken before any step, so scales[i] is the scale after i frames:
        // activation itself already gives 1/12, and eleven more frames give 12/12.
        var scales = new List<float> { obj.transform.localScale.X };
        for (int i = 0; i < 13; i++)
        {
            host.Step();
            scales.Add(obj.transform.localScale.X);
        }
        Assert.Equal(1f / 12f, scales[0], 4);
        // Twelve frames of growth, the twelfth at full size (give or take float error), then exactly 1.
        Assert.Equal(1f, scales[11], 3);
        Assert.Equal(1f, scales[12]);

        t.Disable();
        host.Step(13);
        Assert.Equal(Vector3.Zero, obj.transform.localScale);
        Assert.False(obj.activeSelf);
    }

    [Fact]
    public void Effects_start_when_their_view_has_shown_and_drop_only_their_own_listener()
    {
        using var host = new HeadlessHost();
        var canvas = KitBuild.Canvas();
        var view = KitBuild.View(canvas.transform, KitBuild.Timed(UIAnimationType.Show, 0f, 0.1f), null);
        var icon = new SceneObject("icon", view.transform, ui: true);
        var glow = new SceneObject("glow", view.transform, ui: true);
        var holder = new SceneObject("effects");
        var iconEffect = holder.AddComponent<IconButtonEffect>();
        iconEffect.view = view;
        iconEffect.iconEffect = icon;
        var spin = holder.AddComponent<BackLightRotateEffect>();
        spin.view = view;
        spin.objBackLight = glow;
        int others = 0;
        // The test's own listener shares the event with the effects, so it would go silent if
        // their cleanup removed more than their own.
        view.ShowBehavior.onCallback_Completed.AddListener(() => others++);
        host.Step();
        view.ShowView();
        Assert.True(host.StepUntil(() => others == 1), "the entrance completes");

        host.StepSeconds(1f);
        Assert.Equal(90f, glow.transform.localRotation, 0);
        Assert.True(icon.transform.localScale.X > 1f, "the icon swells");
        host.StepSeconds(3f);
        // One second gave 90 degrees, so four give 360; the angle is expected to run on and not
        // wrap to 0.
        Assert.Equal(360f, glow.transform.localRotation, 0);

        SceneObject.Destroy(holder);
        host.Step();
        view.sceneObject.SetActive(false);
        view.ShowView();
        host.StepSeconds(1f);
        Assert.Equal(2, others);
    }
}
