/*
 * Runs the start screen up to the main menu on a clock the tests step themselves, and checks its
 * timing, its progress bar, its ad moments and the building of the menu during the wait. Tests of
 * the whole start scene boot a GameKit and advance it by frames or seconds, while tests of a
 * single slider panel build it on a bare object through SliderScene. The order of stepping and
 * checking matters, since a frame more or less can move a result to the other side of a limit. The
 * language and a returning player's stored values are set before Boot.
 */
using TriFront.Engine.Core;
using TriFront.Engine.Device;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;
using TriFront.Game.Menus;
using TriFront.Platform.Ads;

namespace TriFront.Game.Tests.Menus;

public class StartUpTests
{
    [Fact]
    public void A_new_player_sees_the_loading_screen_for_three_seconds_then_the_menu()
    {
        var game = new GameKit().Boot();
        Assert.Equal("Start", game.SceneName);
        // The check stops just short of the three seconds; the RunUntil below adds at most 0.3 s,
        // so the menu has to come by 3.2 s.
        game.Seconds(2.9f);
        Assert.Equal("Start", game.SceneName);
        Assert.True(game.Find("Progress").GetComponent<Image>()!.FillAmount > 0.9f, "the progress bar barely moved before the menu");
        game.RunUntil(() => game.SceneName == SceneNames.MainMenu, 0.3f, "the main menu");
        // The complete list is compared in order, so a missing, repeated or extra moment fails as
        // well.
        Assert.Equal(new[] { AdMoment.LoadStart, AdMoment.LoadEnd, AdMoment.Home }, game.Moments);
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.ChineseSimplified)]
    public void The_start_bar_ends_only_once_the_menu_is_prepared_and_the_menu_first_shows_only_art_made_during_the_wait(SystemLanguage language)
    {
        using var made = new TextureUploadQueue();
        // Textures are matched by reference, so two separate textures can never pass for one.
        var uploaded = new HashSet<Texture>(ReferenceEqualityComparer.Instance);
        var game = new GameKit();
        game.World.Device.Language = language;
        game.Boot();
        game.Frames(1);
        var bar = game.Find("Progress").GetComponent<Image>()!;
        var load = GameObject.FindAll<LOADING>().Single().@async!;
        // Each pass empties the queue first and steps one frame last. The limit of 600 frames for
        // 10 s counts 60 frames to the second.
        for (var frame = 0; game.SceneName == "Start"; frame++)
        {
            Assert.True(frame < 600, "the menu did not come within 10 s");
            // As the window does between frames.
            while (made.TryTake(out var texture)) uploaded.Add(texture);
            // A progress of 0.9 counts as fully prepared, so the message divides by it: 0.45 is
            // reported as 50 %. A bar below full passes at any progress.
            Assert.True(bar.FillAmount < 1f || load.Progress >= 0.9f, $"the bar is full with the preparation at {load.Progress / 0.9f:P0}");
            game.Frames(1);
        }
        // The loop ended right after a step, so what is still queued was made in the frame that
        // changed the scene. Textures already taken in an earlier frame are left out, even if they
        // were queued again.
        var builtWithTheMenu = new HashSet<Texture>(ReferenceEqualityComparer.Instance);
        while (made.TryTake(out var texture)) if (!uploaded.Contains(texture)) builtWithTheMenu.Add(texture);
        // Collects the textures of both UI images and meshes; OfType drops the nulls left by
        // images without a sprite and materials without a texture.
        var shown = GameObject.FindAll<Image>().Select(i => i.ActiveSprite?.Texture)
            .Concat(GameObject.FindAll<MeshRenderer>().Select(r => r.Material.Texture)).OfType<Texture>();
        Assert.Empty(shown.Where(builtWithTheMenu.Contains).Select(t => t.Name).Distinct());
    }

    [Theory]
    [InlineData(SystemLanguage.English, false)]
    [InlineData(SystemLanguage.ChineseSimplified, true)]
    public void The_menu_is_built_unseen_while_the_start_screen_waits_and_answers_on_the_first_frame_after_it(SystemLanguage language, bool returning)
    {
        var game = new GameKit();
        game.World.Device.Language = language;
        if (returning) game.Returning(("firstGame", 1), ("isAutoFire", 0));
        game.Boot();
        game.Frames(1);
        var load = GameObject.FindAll<LOADING>().Single().@async!;
        // Held is the scene being built ahead of the switch; the checks further down compare it
        // with the scene that becomes active.
        Assert.True(load.Held != null, "the menu is not built ahead of the switch");
        var progress = new List<float>();
        for (var frame = 0; load.Progress < 0.9f; frame++)
        {
            // Well inside the 3 s wait, so the wait's end has nothing left to build.
            Assert.True(frame < 150, $"the menu was not built within 2.5 s; progress {load.Progress / 0.9f:P0}");
            // The start screen is checked after every single frame, so a menu that showed for just
            // one of them would be caught.
            game.Frames(1);
            progress.Add(load.Progress);
            Assert.True(game.Find("Progress") != null && GameObject.Find("BtnSetting") == null, "the start screen did not show alone while the menu was built");
        }
        // Readings are taken once a frame, so a menu built in one go would give only a few
        // different values.
        Assert.True(progress.Distinct().Count() > 5, $"the menu was built in {progress.Distinct().Count()} steps, not a little each frame");
        // Each reading is paired with the next one. Equal neighbours pass, so 0.2, 0.2, 0.3 is
        // accepted and 0.3, 0.2 is not.
        Assert.True(progress.Zip(progress.Skip(1)).All(p => p.First <= p.Second), "the build's progress went backwards");
        // ToList keeps the roots as they are before the switch, so the later check sees whether
        // these same objects lived through it.
        var built = load.Held.Roots.ToList();
        Assert.Contains(built, root => root.Name == "MainMenuManager");
        // The manager's object is among the held roots, yet a search does not find it and the
        // sound handler has no instance: held objects stay out of the running game until the
        // switch.
        Assert.Null(GameObject.FindFirst<MainMenuManager>());
        Assert.Null(MMSoundHandler.Instance);
        Assert.Equal("Start", game.SceneName);

        game.RunUntil(() => game.SceneName == SceneNames.MainMenu, 3f, "the main menu after the wait");
        Assert.Same(load.Held, game.World.Scenes.Active);
        Assert.All(built, root => Assert.False(root.IsDestroyed, $"'{root.Name}' was built again at the switch"));
        // No frame is stepped between the scene change and this tap, so the menu has to take input
        // straight away.
        game.Tap(game.Find("BtnSetting").GetComponent<Button>()!);
        Assert.True(GameObject.Find("SettingPanel") != null, "the settings did not open on the first tap after the wait");
        // Building the menu must not overwrite a stored choice: the returning player keeps the 0
        // put in before Boot, while a new player ends up with 1.
        Assert.Equal(returning ? 0 : 1, game.World.Settings.GetInt("isAutoFire"));
    }

    [Fact]
    public void The_loader_holds_a_finished_load_for_the_full_three_seconds_even_while_paused()
    {
        var game = new GameKit().Boot();
        game.World.Clock.TimeScale = 0f;
        game.Seconds(5f);
        Assert.Equal("Start", game.SceneName);
        game.World.Clock.TimeScale = 1f;
        // The five seconds at time scale 0 must not count towards the wait, which therefore still
        // has up to 3.1 s to run from here.
        game.RunUntil(() => game.SceneName == SceneNames.MainMenu, 3.1f, "the main menu after the game-time wait");
    }

    /// <summary>
    /// Puts a Slider and a panel of type T on one object, with no start scene around them. The
    /// callback has to run before Construct returns, because the tuple hands out what it assigned.
    /// The starting value is set without notifying, so no change handler sees it.
    /// </summary>
    private static (GameKit, T, Slider) SliderScene<T>(float maxValue = 1f, float start = 0f) where T : SliderPanel, new()
    {
        var game = new GameKit();
        T panel = null!;
        Slider slider = null!;
        game.World.Construct(null, () =>
        {
            var go = new GameObject("panel");
            go.AddComponent<RectTransform>();
            slider = go.AddComponent<Slider>();
            slider.MaxValue = maxValue;
            slider.SetValueWithoutNotify(start);
            panel = go.AddComponent<T>();
            panel.slider = slider;
        });
        return (game, panel, slider);
    }

    [Fact]
    public void The_loading_panel_fills_in_ten_real_time_steps_even_while_paused_and_then_runs_its_action()
    {
        var (game, panel, slider) = SliderScene<LoadPanel>();
        var ran = 0;
        game.World.Clock.TimeScale = 0f;
        // The inner check fixes the order: the action runs first and LoadEnd is reported after it.
        // Counting the runs also catches a second one.
        panel.ShowMe(() => { ran++; Assert.DoesNotContain(AdMoment.LoadEnd, game.Moments); });
        // Ten steps of 0.1 s end at 1.0 s, so the action has not run at 0.95 s and has run at 1.05
        // s.
        game.Seconds(0.95f);
        Assert.Equal(0, ran);
        game.Seconds(0.1f);
        Assert.Equal(1f, slider.Value);
        Assert.Equal(1, ran);
        Assert.Equal(new[] { AdMoment.LoadStart, AdMoment.LoadEnd }, game.Moments);
    }

    [Fact]
    public void A_slider_that_cannot_end_at_exactly_one_never_runs_its_action()
    {
        var (game, panel, slider) = SliderScene<LoadPanel>(maxValue: 1.05f);
        var ran = false;
        panel.GoMain(() => ran = true);
        game.Seconds(3f);
        Assert.False(ran, "the action ran although the slider passed 1");
        Assert.DoesNotContain(AdMoment.LoadEnd, game.Moments);
        // Confirms that the slider really went past 1, so the action was not simply still waiting.
        Assert.True(slider.Value > 1f);
    }

    [Theory]
    [InlineData("panel", 0.95f, 1.1f)]
    [InlineData("timer", 5.95f, 6.05f)]
    public void The_other_start_up_components_reach_the_menu_on_time(string kind, float stillLoading, float arrived)
    {
        var game = new GameKit();
        // The component under test loads the menu by itself, so the scenes have to be registered
        // before time runs.
        TriFront.Scenes.GameScenes.Register(game.World);
        game.World.Construct(null, () =>
        {
            var go = new GameObject("start-up");
            if (kind == "panel")
            {
                go.AddComponent<RectTransform>();
                go.AddComponent<StartPanel>().slider = go.AddComponent<Slider>();
            }
            else go.AddComponent<StartNextScene>().mNextScene = 4;
        });
        game.Seconds(stillLoading);
        Assert.NotEqual(SceneNames.MainMenu, game.SceneName);
        // The time left is the gap between the two limits: 0.15 s for the panel and 0.1 s for the
        // timer.
        game.RunUntil(() => game.SceneName == SceneNames.MainMenu, arrived - stillLoading, "the main menu");
        Assert.Equal(kind == "panel" ? new[] { AdMoment.LoadStart, AdMoment.LoadEnd } : Array.Empty<AdMoment>(), game.Moments);
    }
}
