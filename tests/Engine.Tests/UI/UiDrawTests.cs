/*
 * Checks the draw commands that images, masks, groups and labels produce, without rendering any
 * pixels. Each test builds a tree with UiBuild, sets the graphic's properties, steps the host so
 * the draw list is filled, and then compares commands with positions worked out by hand. Screen
 * coordinates have y pointing down, and on the 1080×1920 host the canvas scale is 1, so units
 * equal pixels there. Commands are selected by owner, or by index where the order itself is under
 * test.
 */
using System.Numerics;

namespace TileTrio.Engine.Tests.UI;

public class UiDrawTests
{
    private static Sprite Picture(int w, int h, Vector4 border = default)
    {
        // Four bytes per pixel; the content is irrelevant because only the commands are inspected.
        var tex = new Texture("t", w, h, new byte[w * h * 4]);
        return new Sprite("pic", tex, new RectInt(0, 0, w, h)) { border = border };
    }

    /// <summary>
    /// Keeps the order of the draw list, which the nine-part test relies on when it compares by
    /// index.
    /// </summary>
    private static List<DrawCommand> CommandsOf(DrawList list, SceneObject owner)
    {
        var found = new List<DrawCommand>();
        foreach (var c in list.AsSpan())
            if (c.owner == owner) found.Add(c);
        return found;
    }

    [Fact]
    public void A_sliced_image_draws_nine_parts_with_fixed_corners_and_a_stretched_middle()
    {
        using var host = new HeadlessHost();
        var canvas = UiBuild.Canvas();
        var img = UiBuild.Box(canvas.transform, "panel", new Vector2(400, 300));
        img.sprite = Picture(60, 60, new Vector4(10, 20, 10, 20));
        img.type = Image.Type.Sliced;
        host.Step();

        var parts = CommandsOf(host.drawList, img.sceneObject);
        Assert.Equal(9, parts.Count);
        // Box spans x 340..740, y 810..1110 on screen; rows go top to bottom, columns left to right.
        var expected = new (float x, float y, float w, float h, RectInt src)[]
        {
            (340, 810, 10, 20, new(0, 0, 10, 20)), (350, 810, 380, 20, new(10, 0, 40, 20)), (730, 810, 10, 20, new(50, 0, 10, 20)),
            (340, 830, 10, 260, new(0, 20, 10, 20)), (350, 830, 380, 260, new(10, 20, 40, 20)), (730, 830, 10, 260, new(50, 20, 10, 20)),
            (340, 1090, 10, 20, new(0, 40, 10, 20)), (350, 1090, 380, 20, new(10, 40, 40, 20)), (730, 1090, 10, 20, new(50, 40, 10, 20)),
        };
        for (int i = 0; i < 9; i++)
        {
            var c = parts[i];
            Assert.Equal(expected[i].src, c.source);
            Assert.Equal(expected[i].x, c.position.X, 3);
            Assert.Equal(expected[i].y, c.position.Y, 3);
            // A command holds a scale, not a size: the middle column's 40 source pixels need a
            // scale of 9.5 to cover 380.
            Assert.Equal(expected[i].w, c.scale.X * c.source.width, 3);
            Assert.Equal(expected[i].h, c.scale.Y * c.source.height, 3);
        }
    }

    [Fact]
    public void Hierarchy_order_groups_masks_and_inactive_subtrees_shape_the_canvas_pass()
    {
        using var host = new HeadlessHost();
        var canvas = UiBuild.Canvas();
        var back = UiBuild.Box(canvas.transform, "back", new Vector2(500, 500));
        back.color = new Color(1, 1, 1, 0.8f);
        back.sceneObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        back.sceneObject.AddComponent<RectMask>();
        var inner = UiBuild.Box(back.transform, "inner", new Vector2(100, 100));
        var hidden = UiBuild.Box(back.transform, "hidden", new Vector2(100, 100));
        hidden.sceneObject.SetActive(false);
        // This box spans 350 to 450 units right of the centre while the mask ends at 250, so it is
        // wholly outside and must leave no command.
        UiBuild.Box(back.transform, "culled", new Vector2(100, 100), new Vector2(400, 0));
        UiBuild.Box(canvas.transform, "front", new Vector2(50, 50));
        host.Step();

        var kinds = new List<string>();
        foreach (var c in host.drawList.AsSpan()) kinds.Add($"{c.kind}:{c.owner?.name}");
        // The clip opens before the masking element's own sprite and closes after its last child,
        // so back is clipped too and front is not.
        Assert.Equal(new[] { "PushClip:back", "Sprite:back", "Sprite:inner", "PopClip:back", "Sprite:front" }, kinds);
        Assert.Equal(new Rect(290, 710, 500, 500), host.drawList[0].clip);
        // The image's own alpha times the group's is 0.8 × 0.5 = 0.4. The inner box takes the
        // group's 0.5 but not its parent's colour, and front is outside the group.
        Assert.Equal(0.4f, host.drawList[1].color.a, 4);
        Assert.Equal(0.5f, host.drawList[2].color.a, 4);
        Assert.Equal(1f, host.drawList[4].color.a, 4);
    }

    [Theory]
    [InlineData(Image.FillMethod.Horizontal, 0, 340f, 910f, 50f, 100f, 0, 0, 20, 40)]
    [InlineData(Image.FillMethod.Horizontal, 1, 390f, 910f, 50f, 100f, 20, 0, 20, 40)]
    [InlineData(Image.FillMethod.Vertical, 0, 340f, 960f, 100f, 50f, 0, 20, 40, 20)]
    [InlineData(Image.FillMethod.Vertical, 1, 340f, 910f, 100f, 50f, 0, 0, 40, 20)]
    public void A_half_filled_bar_crops_its_picture_from_the_origin_side(Image.FillMethod method, int origin,
        float x, float y, float w, float h, int sx, int sy, int sw, int shh)
    {
        using var host = new HeadlessHost();
        var canvas = UiBuild.Canvas();
        // Shifted 150 to the left, the bar covers x 340..440 and y 910..1010.
        var img = UiBuild.Box(canvas.transform, "bar", new Vector2(100, 100), new Vector2(-150, 0));
        img.sprite = Picture(40, 40);
        img.type = Image.Type.Filled;
        img.fillMethod = method;
        img.fillOrigin = origin;
        img.fillAmount = 0.5f;
        host.Step();

        var c = Assert.Single(CommandsOf(host.drawList, img.sceneObject));
        // Origin 0 is the left or bottom side, and 1 the right or top. Vertical from the bottom
        // keeps the lower half, which with y down is source row 20 onwards, drawn from y 960.
        Assert.Equal(new RectInt(sx, sy, sw, shh), c.source);
        // Source and drawn area shrink together, so the picture is cropped at an unchanged scale
        // of 2.5 instead of being squeezed.
        Assert.Equal(new Rect(x, y, w, h), new Rect(c.position.X, c.position.Y, c.scale.X * sw, c.scale.Y * shh));
    }

    [Fact]
    public void A_radial_fill_hands_the_wipe_to_the_host_and_an_empty_one_draws_nothing()
    {
        using var host = new HeadlessHost();
        var canvas = UiBuild.Canvas();
        var img = UiBuild.Box(canvas.transform, "timer", new Vector2(100, 100));
        img.sprite = Picture(40, 40);
        img.type = Image.Type.Filled;
        img.fillMethod = Image.FillMethod.Radial360;
        img.fillOrigin = 2;
        img.fillClockwise = false;
        img.fillAmount = 0.25f;
        host.Step();
        var c = Assert.Single(CommandsOf(host.drawList, img.sceneObject));
        // The picture is not cropped here; a single command carries the amount, origin and
        // direction for the host to apply.
        Assert.Equal((DrawKind.RadialFill, 0.25f, 2, false), (c.kind, c.fill, c.fillOrigin, c.fillClockwise));

        img.fillAmount = 0f;
        host.Step();
        Assert.Empty(CommandsOf(host.drawList, img.sceneObject));
    }

    [Fact]
    public void Preserve_aspect_fits_the_picture_and_native_size_takes_its_pixels()
    {
        using var host = new HeadlessHost();
        var canvas = UiBuild.Canvas();
        var img = UiBuild.Box(canvas.transform, "icon", new Vector2(200, 100));
        img.sprite = Picture(50, 100);
        img.preserveAspect = true;
        host.Step();
        // The 50×100 picture fits the 200×100 box at scale 1, limited by the height, and is
        // centred: 540 - 25 = 515.
        Assert.Equal(new Rect(515, 910, 50, 100), UiBuild.DrawnRect(host.drawList, img.sceneObject));

        // This changes the element's rectangle itself, whereas preserving the aspect only affected
        // what was drawn inside it.
        img.SetNativeSize();
        Assert.Equal(new Vector2(50, 100), img.rectTransform.size);
    }

    [Fact]
    public void A_label_hands_over_its_box_and_a_scale_that_follows_animations()
    {
        using var host = new HeadlessHost(1536, 2048);
        var canvas = UiBuild.Canvas(match: 1f);
        var obj = new SceneObject("title", canvas.transform, ui: true);
        ((RectTransform)obj.transform).SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(300, 60));
        obj.transform.localScale = new Vector3(2, 2, 1);
        var label = obj.AddComponent<Label>();
        label.text = "LEVEL 12";
        label.fontSize = 40;
        label.align = TextAlign.Left;
        host.Step();

        int i = host.drawList.IndexOfText("LEVEL 12");
        var c = host.drawList[i];
        // The canvas factor for match 1 times the object's own scale of 2, about 2.1333.
        float k = 2048f / 1920f * 2f;
        Assert.Equal(k, c.scale.X, 4);
        Assert.Equal(300 * k, c.size.X, 2);
        // The box is centred on the 1536×2048 screen, so its top-left corner is half its scaled
        // size from (768, 1024), at about (448, 960).
        Assert.Equal(768 - 150 * k, c.position.X, 2);
        Assert.Equal(1024 - 30 * k, c.position.Y, 2);
        // The font size stays at the unscaled 40, because the enlargement is already in the
        // command's scale and would otherwise count twice.
        Assert.Equal((40f, TextAlign.Left), (c.fontSize, c.align));
    }
}
