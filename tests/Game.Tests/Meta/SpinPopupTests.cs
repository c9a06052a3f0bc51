/*
 * Exercises the prize wheel from the draw to the reward, along with the free spin's daily wait and
 * the countdown on the game screen's wheel button. Tests fix the outcome through the world's
 * random override and then start a spin by tapping a button or by calling WatchAds_Finished, which
 * skips the video. The override has to be in place before the spin starts and is cleared once the
 * draw is made. SetLastSpin sets the age of the last spin against a stopped clock, so waits can be
 * checked to the second. Passing 5.2 seconds carries a spin to rest and opens the reward popup.
 */
using TileTrio.Engine;
using TileTrio.Engine.Sdk;

namespace TileTrio.Game.Tests.Meta;

public class SpinPopupTests
{
    /// <summary>A weighted draw that lands in the middle of weight w's interval, which selects segment (w + 1) mod 8.</summary>
    private static void DrawSegment(SpinPopup spin, int segment)
    {
        // Steps back one place round the ring, so segment 3 needs weight 2 and segment 0 needs
        // weight 7. With eight weights of 1, segment 3 gives a draw of 2 + 0.5 = 2.5. The override
        // answers each random float request until a test sets it back to null.
        int w = (segment + SpinPopup.SEGMENT_COUNT - 1) % SpinPopup.SEGMENT_COUNT;
        float from = spin.listPercents.Take(w).Sum();
        World.current.options.randomFloats = (_, _) => from + spin.listPercents[w] * 0.5f;
    }

    /// <summary>
    /// Two and a half seconds let the opening finish, so the wheel is ready for input.
    /// </summary>
    private static void OpenAndSettle(MetaHarness h)
    {
        h.spin.OpenSpinPopup();
        h.Pass(2.5f);
    }

    /// <summary>
    /// Pairs each segment with four starting angles. 30 and 200 lie between boundaries, and 359.5
    /// is just short of a full turn, where a rounding or wrap-around mistake would show.
    /// </summary>
    public static TheoryData<int, float> Landings()
    {
        var data = new TheoryData<int, float>();
        foreach (float start in new[] { 0f, 30f, 200f, 359.5f })
            for (int k = 0; k < SpinPopup.SEGMENT_COUNT; k++) data.Add(k, start);
        return data;
    }

    [Theory]
    [MemberData(nameof(Landings))]
    public void The_wheel_stops_with_the_drawn_segment_under_the_pointer_ticking_once_per_boundary(int segment, float start)
    {
        using var h = new MetaHarness();
        OpenAndSettle(h);
        // The start is set after the popup has settled, so the opening cannot overwrite it.
        h.spin.spinObj.transform.localRotation = start;
        DrawSegment(h.spin, segment);
        h.host.ClearSounds();

        h.spin.WatchAds_Finished();
        World.current.options.randomFloats = null;
        Assert.True(h.spin.lockGroup.activeSelf, "input is blocked while the wheel turns");
        h.Pass(5.2f);

        Assert.Equal(segment, h.spin.indexResult);
        Assert.False(h.spin.isSpin);
        Assert.False(h.spin.lockGroup.activeSelf);
        float rest = SpinPopup.NormalizedAngle(h.spin.spinObj.transform.localRotation);
        // Measures the distance both ways round the circle, so a rest at 359.999 degrees counts as
        // close to segment 0.
        Assert.Equal(0f, MathF.Min(MathF.Abs(rest - 45f * segment), 360f - MathF.Abs(rest - 45f * segment)), 2);
        // The wheel turns down from the start through 1440 - 45k + start degrees: one tick per multiple of 45 passed.
        int boundaries = 32 - segment + (int)MathF.Floor(start / 45f);
        // For start 200 and segment 3 the wheel turns 1440 - 135 + 200 = 1505 degrees, which holds
        // 33 whole steps of 45; the formula gives 32 - 3 + 4 = 33.
        Assert.Equal(boundaries, h.SoundCount("spin"));
        // The prize is the record dealt onto that segment, shown by the picture under anchor k.
        Assert.True(h.reward.sceneObject.activeSelf);
        Assert.Same(h.spin.listSpinDatas[segment], h.reward.listDatas.Single());
        var shown = h.spin.listItemsPos[segment].GetComponentInChildren<SpinItem>()!;
        Assert.Same(h.spin.listSpinDatas[segment], shown.configItemShopData);
        // And that picture is the one the pointer points at.
        var hub = h.spin.spinObj.transform.position;
        var toPointer = h.spin.popup.Find("Pointer")!.transform.position - hub;
        var toPrize = shown.transform.position - hub;
        // The angle between the two directions from the hub, taken from their cross and dot
        // products. It is in radians, so the check below converts it and allows one degree.
        float turn = MathF.Atan2(toPointer.X * toPrize.Y - toPointer.Y * toPrize.X, toPointer.X * toPrize.X + toPointer.Y * toPrize.Y);
        Assert.InRange(MathF.Abs(turn) * 180f / MathF.PI, 0f, 1f);
    }

    /// <summary>
    /// The reward popup must still open; otherwise a wheel that never turned would pass as silent.
    /// </summary>
    [Fact]
    public void With_sound_off_the_wheel_turns_silently()
    {
        using var h = new MetaHarness();
        OpenAndSettle(h);
        Config.SetSound(false);
        h.host.ClearSounds();
        h.spin.WatchAds_Finished();
        h.Pass(5.2f);
        Assert.Equal(0, h.SoundCount("spin"));
        Assert.True(h.reward.sceneObject.activeSelf);
    }

    /// <summary>
    /// Tap runs only half a second, so a spin that was paid for is still turning when isSpin is
    /// read. A refusal leaves the coins alone, shows the toast and opens the shop.
    /// </summary>
    [Theory]
    [InlineData(149, false)]
    [InlineData(150, true)]
    public void A_paid_spin_needs_the_full_price(int coins, bool spins)
    {
        using var h = new MetaHarness();
        MetaHarness.SetCoins(coins);
        // The free spin was used an hour ago, so only the price matters.
        Clock.Set(MetaHarness.Noon);
        // Stamps the last spin at noon. The clock then stands an hour later, which is the 3600
        // seconds the last assertion expects when no spin took place.
        Config.SetSpin_LastTime();
        Clock.Advance(TimeSpan.FromHours(1));
        OpenAndSettle(h);

        h.Tap(h.spin.btnSpinCoin);

        Assert.Equal(spins, h.spin.isSpin);
        Assert.Equal(spins ? 0 : 149, Config.currCoin);
        Assert.Equal(!spins, h.Toasts().Contains("Not enough Coin!"));
        Assert.Equal(!spins, h.shop.sceneObject.activeSelf);
        h.Pass(5.2f);
        // Every spin, paid or free, restarts the wait for the next free one.
        Assert.Equal(spins ? Config.GetTimeStamp() : Config.GetTimeStamp() - 3600, Config.GetSpinLastTime());
    }

    /// <summary>
    /// At exactly 86400 seconds the spin is still not free, though the countdown already reads
    /// zero; one second more frees it. An hour after a spin, 86400 - 3600 seconds remain, shown as
    /// 23:00:00.
    /// </summary>
    [Theory]
    [InlineData(-86401, true, "Watch a short video for a free spin!")]
    [InlineData(-86400, false, "Next free spin in 00:00:00")]
    [InlineData(-86399, false, "Next free spin in 00:00:01")]
    [InlineData(-3600, false, "Next free spin in 23:00:00")]
    public void The_free_spin_button_waits_strictly_more_than_a_day(int secondsAgo, bool free, string text)
    {
        using var h = new MetaHarness();
        SetLastSpin(secondsAgo);
        OpenAndSettle(h);
        Assert.Equal(free, h.spin.btnWatchAds.Interactable);
        Assert.Equal(text, h.spin.txtFreeTime!.text);
    }

    /// <summary>
    /// The new profile has a free spin on offer, and the paid spin must take it away. The wall
    /// clock does not move during the spin, so the full 24 hours are still to wait.
    /// </summary>
    [Fact]
    public void A_paid_spin_uses_up_the_free_spin_on_offer()
    {
        using var h = new MetaHarness();
        MetaHarness.SetCoins(Config.SPIN_PRICE);
        OpenAndSettle(h);
        Assert.True(h.spin.btnWatchAds.Interactable);

        h.Tap(h.spin.btnSpinCoin);
        h.Pass(5.2f);
        // Gives the reward popup time to open before its close button is tapped.
        h.Pass(1.1f);
        h.Tap(h.reward.btnClose);
        h.Pass(1f);

        // Back at the wheel: the next free spin is a day away, and the button says so too.
        Assert.Equal(SpinPopup.TEXT_FREE_WAIT + "24:00:00", h.spin.txtFreeTime!.text);
        Assert.False(h.spin.btnWatchAds.Interactable);
    }

    [Fact]
    public void A_free_spin_due_while_the_wheel_is_open_is_offered_at_once()
    {
        using var h = new MetaHarness();
        SetLastSpin(-86399);
        OpenAndSettle(h);
        Assert.False(h.spin.btnWatchAds.Interactable);
        // Two seconds, not one: 86399 + 1 would be exactly a day, and the popup's button needs
        // more than that.
        Clock.Advance(TimeSpan.FromSeconds(2));
        h.host.Step();
        Assert.True(h.spin.btnWatchAds.Interactable);
        Assert.Equal(SpinPopup.TEXT_FREE_READY, h.spin.txtFreeTime!.text);
    }

    /// <summary>
    /// Here exactly a day is enough, unlike the popup's free button, which needs a second more.
    /// </summary>
    [Theory]
    [InlineData(-86401, true)]
    [InlineData(-86400, true)]
    [InlineData(-86399, false)]
    public void The_game_screen_button_calls_for_attention_from_exactly_a_day(int secondsAgo, bool available)
    {
        using var h = new MetaHarness();
        SetLastSpin(secondsAgo);
        var manager = GameSpinButton(h);
        manager.ShowSpinButton();
        h.host.Step();

        Assert.True(manager.buttonSpin.Interactable, "a paid spin is always possible");
        // The pattern is also false for a null sequence, so it covers an animation that was never
        // started as well as one that was stopped.
        Assert.Equal(available, manager.sequence_SpinButton is { isActive: true });
        Assert.Equal(!available, manager.countDownTimeGroup.sceneObject.activeSelf);
        if (available) return;
        // One second later the countdown ends and the button turns to its attention animation.
        Clock.Advance(TimeSpan.FromSeconds(1));
        h.Pass(1.1f);
        Assert.True(manager.sequence_SpinButton is { isActive: true });
        Assert.False(manager.countDownTimeGroup.sceneObject.activeSelf);
    }

    [Fact]
    public void A_finished_spin_restarts_the_game_screen_countdown_at_once()
    {
        using var h = new MetaHarness();
        var manager = GameSpinButton(h);
        h.host.Step();
        Assert.True(manager.sequence_SpinButton is { isActive: true });

        OpenAndSettle(h);
        h.spin.WatchAds_Finished();
        h.Pass(5.2f);

        Assert.False(manager.sequence_SpinButton is { isActive: true });
        Assert.True(manager.countDownTimeGroup.sceneObject.activeSelf);
        // The attention animation must leave the icon upright when it stops.
        Assert.Equal(0f, manager.icon.transform.localRotation);
    }

    [Fact]
    public void Reopening_deals_the_prizes_anew_while_spins_in_one_opening_keep_them()
    {
        using var h = new MetaHarness();
        OpenAndSettle(h);
        var first = h.spin.listSpinDatas.ToList();
        // Ordering both lists by hash code compares their contents without regard to order: the
        // dealt prizes are the configured ones, merely rearranged.
        Assert.Equal(h.spin.listDatas.OrderBy(d => d.GetHashCode()), first.OrderBy(d => d.GetHashCode()));

        h.spin.WatchAds_Finished();
        h.Pass(5.2f);
        Assert.Equal(first, h.spin.listSpinDatas);
        Assert.All(h.spin.listItemsPos, anchor => Assert.Single(anchor.GetComponentsInChildrenList<SpinItem>()));

        var orders = new List<List<ConfigItemShopData>>();
        // A single new deal could match the first by chance, so four are made and one that differs
        // is enough.
        for (int i = 0; i < 4; i++)
        {
            h.spin.OpenSpinPopup();
            h.Pass(2.5f);
            orders.Add(h.spin.listSpinDatas.ToList());
        }
        Assert.Contains(orders, o => !o.SequenceEqual(first));
        // The pictures of earlier openings are gone: one per anchor.
        Assert.All(h.spin.listItemsPos, anchor => Assert.Single(anchor.GetComponentsInChildrenList<SpinItem>()));
    }

    /// <summary>
    /// Each row holds the weights, the forced draw and the expected segment. A draw of 1.001 passes
    /// the first weight's end at 1 and falls to the second, which selects segment 2.
    /// </summary>
    public static TheoryData<float[], float, int> Draws() => new()
    {
        { new[] { 1f, 0f, 0f, 0f, 0f, 0f, 0f, 0f }, 0.3f, 1 },
        { new[] { 1f, 0f, 0f, 0f, 0f, 0f, 0f, 0f }, 1f, 1 },
        // On the boundary between the first two weights the draw belongs to the first.
        { new[] { 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f }, 1f, 1 },
        { new[] { 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f }, 1.001f, 2 },
        // The eighth weight selects segment 0.
        { new[] { 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f }, 8f, 0 },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void The_weights_pick_the_segment_after_their_own(float[] weights, float draw, int segment)
    {
        using var h = new MetaHarness();
        h.spin.listPercents = weights.ToList();
        OpenAndSettle(h);
        // Returns the draw whatever range is asked for, so it has to fit the sum of the weights,
        // as 8 does for eight weights of 1.
        World.current.options.randomFloats = (_, _) => draw;
        h.spin.WatchAds_Finished();
        World.current.options.randomFloats = null;
        Assert.Equal(segment, h.spin.indexResult);
    }

    [Fact]
    public void A_free_spin_by_video_spins_and_uses_up_the_day()
    {
        using var h = new MetaHarness(LocalAdMode.InstantSuccess);
        OpenAndSettle(h);
        h.Tap(h.spin.btnWatchAds);
        Assert.True(h.spin.isSpin);
        h.Pass(5.2f);
        Assert.Equal(Config.GetTimeStamp(), Config.GetSpinLastTime());
    }

    /// <summary>
    /// A video that was started but paid nothing must lift the lock, or the player could not leave
    /// the popup. The free button stays off until the popup is opened again.
    /// </summary>
    [Theory]
    [InlineData(LocalAdMode.EarlyClose)]
    [InlineData(LocalAdMode.ShowFailure)]
    public void A_free_spin_video_without_reward_unlocks_the_popup_and_spins_nothing(LocalAdMode mode)
    {
        using var h = new MetaHarness(mode);
        OpenAndSettle(h);
        h.Tap(h.spin.btnWatchAds);
        h.Pass(0.5f);
        Assert.False(h.spin.isSpin);
        Assert.False(h.spin.lockGroup.activeSelf);
        Assert.False(h.spin.btnWatchAds.Interactable, "the free spin waits for the next opening");
        // The popup still closes.
        h.Tap(h.spin.btnClose);
        h.Pass(1f);
        Assert.False(h.spin.sceneObject.activeSelf);
    }

    /// <summary>
    /// With no video loaded, none was started, so the button stays usable, unlike after a video
    /// that failed.
    /// </summary>
    [Fact]
    public void With_no_video_ready_the_free_spin_says_so_and_stays_on_offer()
    {
        using var h = new MetaHarness(LocalAdMode.NoFill);
        OpenAndSettle(h);
        h.Tap(h.spin.btnWatchAds);
        Assert.Contains("No Video Available!", h.Toasts());
        Assert.False(h.spin.isSpin);
        Assert.False(h.spin.lockGroup.activeSelf);
        Assert.True(h.spin.btnWatchAds.Interactable);
    }

    /// <summary>The turn of every prize's amount and picture as the frame draws them, in degrees from upright.</summary>
    private static List<float> PrizeTurns(MetaHarness h)
    {
        // Gathers the objects that carry the prizes' graphics, so that only their draw commands
        // are measured. Those rotations are in radians and are converted to degrees within one
        // turn.
        var owners = new HashSet<SceneObject>();
        foreach (var anchor in h.spin.listItemsPos)
            foreach (var graphic in anchor.GetComponentsInChildrenList<Graphic>())
                owners.Add(graphic.sceneObject);
        var turns = new List<float>();
        foreach (var c in h.host.drawList.AsSpan())
            if (c.owner != null && owners.Contains(c.owner)) turns.Add(SpinPopup.NormalizedAngle(c.rotation * 180f / MathF.PI));
        return turns;
    }

    /// <summary>
    /// The chosen segments bring the wheel to rest at 180, 90 and 315 degrees. A prize passes
    /// within a quarter turn of upright on either side, with half a degree to spare for rounding.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(2)]
    [InlineData(7)]
    public void No_prize_reads_upside_down_when_the_wheel_opens_or_comes_to_rest(int segment)
    {
        using var h = new MetaHarness();
        MetaHarness.SetCoins(1000);
        OpenAndSettle(h);
        Assert.All(PrizeTurns(h), t => Assert.True(t <= 90.5f || t >= 269.5f, $"a prize is turned {t:F0}°"));

        DrawSegment(h.spin, segment);
        h.Tap(h.spin.btnSpinCoin);
        // Tap has already run the click's action, so the draw is made and the override can go.
        World.current.options.randomFloats = null;
        h.Pass(5.2f);
        h.Pass(1.1f);
        h.Tap(h.reward.btnClose);
        h.Pass(1f);
        var turns = PrizeTurns(h);
        // Assert.All passes on an empty list, so this makes sure that prizes were drawn at all.
        Assert.NotEmpty(turns);
        Assert.All(turns, t => Assert.True(t <= 90.5f || t >= 269.5f, $"a prize is turned {t:F0}°"));
    }

    /// <summary>
    /// Not anchored, so it also finds a time inside a longer text such as the free spin's waiting
    /// message.
    /// </summary>
    private static readonly System.Text.RegularExpressions.Regex CountdownText = new(@"\d\d:\d\d:\d\d");

    private static int CountdownsDrawn(MetaHarness h)
    {
        int n = 0;
        foreach (var c in h.host.drawList.AsSpan())
            if (c.kind == DrawKind.Text && c.text != null && CountdownText.IsMatch(c.text)) n++;
        return n;
    }

    /// <summary>
    /// Counts across the whole frame before, during and after the popup. The game screen has a
    /// countdown of its own, so a count of one while the wheel is open means the two are not drawn
    /// together.
    /// </summary>
    [Fact]
    public void While_the_free_spin_waits_the_open_wheel_shows_one_countdown()
    {
        using var h = new MetaHarness();
        SetLastSpin(-3600);
        h.host.Step();
        Assert.Equal(1, CountdownsDrawn(h));

        OpenAndSettle(h);
        Assert.Equal(1, CountdownsDrawn(h));
        var free = h.spin.btnWatchAds;
        Assert.False(free.Interactable);
        Assert.Equal(PopupSteps.DisabledTint, free.sceneObject.GetComponent<Image>()!.color);
        Assert.Equal(SpinPopup.TEXT_FREE_BUTTON, ShopPopupLayout.ButtonText(free).text);

        h.Tap(h.spin.btnClose);
        h.Pass(1f);
        Assert.Equal(1, CountdownsDrawn(h));
    }

    [Fact]
    public void The_free_button_shows_the_wheel_not_a_video()
    {
        using var h = new MetaHarness();
        OpenAndSettle(h);
        var icon = h.spin.btnWatchAds.sceneObject.Find("Face/Icon")!.GetComponent<Image>()!;
        Assert.Same(UiBuild.LoadSprite("ui/icon_spin"), icon.sprite);
    }

    /// <summary>
    /// The last spin is stamped with the current clock time, so the clock is moved, the stamp made
    /// and noon put back, in that order. A negative value lies in the past: -3600 means the last
    /// spin was an hour ago.
    /// </summary>
    private static void SetLastSpin(int secondsFromNow)
    {
        Clock.Set(MetaHarness.Noon.AddSeconds(secondsFromNow), TimeZoneInfo.Utc);
        Config.SetSpin_LastTime();
        Clock.Set(MetaHarness.Noon, TimeZoneInfo.Utc);
    }

    /// <summary>The game screen's own wheel button.</summary>
    private static SpinButtonManager GameSpinButton(MetaHarness h) => h.game.btnWatchVideo.sceneObject.GetComponent<SpinButtonManager>()!;
}
