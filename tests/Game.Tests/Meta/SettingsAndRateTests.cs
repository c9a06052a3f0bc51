/*
 * Drives the settings, pause and rate popups through a headless game screen and checks what the
 * player would see, hear and find stored. A test builds its own MetaHarness, opens a popup, taps
 * its buttons and then reads Config, the sprites, the frame's draw list or the recorded sounds.
 * Stored choices are read back after TempProfile.Relaunch, so a value held only in memory does not
 * pass. Links go to a recording launcher, which lets the rate tests check exactly which addresses
 * were opened.
 */
using TileTrio.Engine;

namespace TileTrio.Game.Tests.Meta;

public sealed class SettingsAndRateTests
{
    /// <summary>
    /// xUnit constructs the class anew for each test, so this list starts empty and holds only the
    /// running test's addresses.
    /// </summary>
    private readonly List<string> _opened = new();

    private readonly WorldOptions _links;

    // The addresses the game opens are recorded in the harness's world instead of reaching a browser.
    public SettingsAndRateTests() => _links = new WorldOptions
    {
        urlLauncher = url =>
        {
            _opened.Add(url);
            return true;
        },
    };

    /// <summary>
    /// The second of stepping lets the popup finish opening before a test taps it.
    /// </summary>
    private static void OpenSettings(MetaHarness h)
    {
        h.settings.OpenSettingPopup();
        h.Pass(1f);
    }

    /// <summary>
    /// The sprite is checked before the tap as well, so the test proves a change from on to off and
    /// not just an end state.
    /// </summary>
    [Fact]
    public void The_sound_switch_reaches_the_profile_the_speaker_and_the_icon()
    {
        using var h = new MetaHarness(options: _links);
        OpenSettings(h);
        Assert.Same(h.settings.sprite_SoundOn, h.settings.icon_Sound.sprite);

        h.Tap(h.settings.btnSound);
        Assert.False(Config.isSound);
        Assert.Same(h.settings.sprite_SoundOff, h.settings.icon_Sound.sprite);
        TempProfile.Relaunch();
        Assert.False(Config.GetSound(), "the choice is stored");
    }

    /// <summary>What the frame shows for an element now: its sprite and tint.</summary>
    private static (Sprite? sprite, Color color) Drawn(MetaHarness h, Component element)
    {
        // Takes the first draw command owned by the element's scene object. An element that is
        // missing from the frame throws with its name, so it can't be mistaken for one drawn
        // without a sprite.
        foreach (var c in h.host.drawList.AsSpan())
            if (c.owner == element.sceneObject) return (c.sprite, c.color);
        throw new Xunit.Sdk.XunitException($"{element.sceneObject.name} is not drawn");
    }

    /// <summary>
    /// The lit colour is read from the frame before muting and compared again after the second tap.
    /// The music badge must stay purple meanwhile, which shows that muting touches one row only.
    /// </summary>
    [Fact]
    public void A_muted_row_greys_its_badge_and_shows_the_off_glyph_until_it_is_back_on()
    {
        using var h = new MetaHarness(options: _links);
        OpenSettings(h);
        var badge = h.settings.badgeSound!;
        var lit = Drawn(h, badge.disc).color;

        h.Tap(h.settings.btnSound);
        h.host.Step();
        Assert.Equal(UiPalette.Grey, Drawn(h, badge.disc).color);
        Assert.Same(UiBuild.LoadSprite("ui/icon_sound_off"), Drawn(h, badge.glyph).sprite);
        Assert.Equal(UiPalette.Purple, Drawn(h, h.settings.badgeMusic!.disc).color);

        h.Tap(h.settings.btnSound);
        h.host.Step();
        Assert.Equal(lit, Drawn(h, badge.disc).color);
        Assert.Same(UiBuild.LoadSprite("ui/icon_sound_on"), Drawn(h, badge.glyph).sprite);
    }

    /// <summary>
    /// Collects the distinct font sizes of the row titles. Assert.Single also fails on an empty
    /// set, so the test can't pass when no title was drawn.
    /// </summary>
    [Fact]
    public void Every_row_names_its_switch_in_one_size()
    {
        using var h = new MetaHarness(options: _links);
        OpenSettings(h);
        var sizes = new HashSet<float>();
        foreach (var c in h.host.drawList.AsSpan())
            if (c.kind == DrawKind.Text && c.owner?.name == "TxtTitle" && c.owner.transform.parent!.name.StartsWith("Row"))
                sizes.Add(c.fontSize);
        Assert.Single(sizes);
    }

    /// <summary>
    /// Runs the same check on the pause popup with the roles swapped: music is muted, and the sound
    /// badge must keep its blue.
    /// </summary>
    [Fact]
    public void The_pause_popups_muted_switch_greys_with_its_glyph()
    {
        using var h = new MetaHarness(options: _links);
        var pause = h.game.pausePopup!;
        h.game.TouchPause();
        h.Pass(1f);
        h.Tap(pause.btnMusic);
        h.host.Step();
        Assert.Equal(UiPalette.Grey, Drawn(h, pause.badgeMusic!.disc).color);
        Assert.Same(pause.sprite_MusicOff, Drawn(h, pause.icon_Music).sprite);
        Assert.Equal(UiPalette.Blue, Drawn(h, pause.badgeSound!.disc).color);
    }

    /// <summary>
    /// The first tap's click is cleared from the record, because it sounded while sound was still
    /// on.
    /// </summary>
    [Fact]
    public void With_sound_off_clicks_are_silent_until_it_is_back_on()
    {
        using var h = new MetaHarness(options: _links);
        OpenSettings(h);
        h.Tap(h.settings.btnSound);
        h.host.ClearSounds();
        // Its own click plays before the switch flips back on, so it is silent too.
        h.Tap(h.settings.btnSound);
        Assert.Equal(0, h.host.sounds.Count(s => s.kind == SoundRequestKind.OneShot));
        Assert.True(Config.isSound);
        h.Tap(h.settings.btnMusic);
        Assert.True(h.host.sounds.Count(s => s.kind == SoundRequestKind.OneShot) > 0, "the next click sounds again");
    }

    /// <summary>
    /// TapUi is used directly because Tap would wait half a second between the two. They land three
    /// frames apart; had both counted, the sound would be back on.
    /// </summary>
    [Fact]
    public void A_second_tap_while_the_switch_still_moves_is_dropped()
    {
        using var h = new MetaHarness(options: _links);
        OpenSettings(h);
        h.host.TapUi((RectTransform)h.settings.btnSound.transform);
        h.host.Step(3);
        h.host.TapUi((RectTransform)h.settings.btnSound.transform);
        h.Pass(1f);
        Assert.False(Config.isSound);
    }

    /// <summary>
    /// The music has to be playing first, or the stop would prove nothing. The third tap leaves it
    /// off so that the stored value differs from the starting one.
    /// </summary>
    [Fact]
    public void The_music_switch_stops_and_restarts_the_music()
    {
        using var h = new MetaHarness(options: _links);
        MusicManager.instance!.PlayMusicBG();
        var music = MusicManager.instance.audioMusic!;
        Assert.True(music.isPlaying);
        OpenSettings(h);

        h.Tap(h.settings.btnMusic);
        Assert.False(Config.isMusic);
        Assert.False(music.isPlaying);
        Assert.Same(h.settings.sprite_MusicOff, h.settings.icon_Music.sprite);

        h.Tap(h.settings.btnMusic);
        Assert.True(Config.isMusic);
        Assert.True(music.isPlaying);
        Assert.Same(h.settings.sprite_MusicOn, h.settings.icon_Music.sprite);

        h.Tap(h.settings.btnMusic);
        TempProfile.Relaunch();
        Assert.False(Config.GetMusic(), "the choice is stored");
    }

    /// <summary>
    /// No time passes after the tap beyond Tap's own half second, so the popup must close without
    /// the longer exit that the close button plays.
    /// </summary>
    [Fact]
    public void Liking_records_the_rating_opens_the_store_page_and_closes_at_once()
    {
        using var h = new MetaHarness(options: _links);
        h.rate.OpenRatePopup();
        h.Pass(1f);
        h.Tap(h.rate.btnLike);

        Assert.True(Config.GetRate());
        Assert.Equal(new[] { BuildSettings.RateLink_Android }, _opened);
        Assert.StartsWith("https://", BuildSettings.RateLink_Android);
        Assert.False(h.rate.sceneObject.activeSelf);
    }

    /// <summary>
    /// Swaps in an http link. The launcher must record nothing, while the rating is still stored
    /// and the popup still closes.
    /// </summary>
    [Fact]
    public void An_address_that_is_not_https_is_never_opened_but_the_rating_counts()
    {
        using var h = new MetaHarness(options: _links);
        h.rate.rateLinkAndorid = "http://example.com/app";
        h.rate.OpenRatePopup();
        h.Pass(1f);
        h.Tap(h.rate.btnLike);
        Assert.Empty(_opened);
        Assert.True(Config.GetRate());
        Assert.False(h.rate.sceneObject.activeSelf);
    }

    [Fact]
    public void Closing_the_rate_popup_plays_its_exit_and_records_nothing()
    {
        using var h = new MetaHarness(options: _links);
        h.rate.OpenRatePopup();
        h.Pass(1f);
        h.Tap(h.rate.btnClose);
        // Tap has already run half a second here, and the popup is still active; it goes inactive
        // within the next second.
        Assert.True(h.rate.sceneObject.activeSelf, "the exit animation runs first");
        h.Pass(1f);
        Assert.False(h.rate.sceneObject.activeSelf);
        Assert.False(Config.GetRate());
        Assert.Empty(_opened);
    }
}
