/*
 * Opens the main menu at several window sizes and checks, from screen rectangles, that the store
 * and the sign-in calendar stay within their room. Both theories start from OpenMenu, which boots
 * a game at the given size, then tap buttons as a player would and measure widgets with Rect.
 * InventoryHandler.Instance is read after the store button has been tapped and two frames have
 * run.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.UI;
using TriFront.Game.Menus;
using TriFront.Game.Store;

namespace TriFront.Game.Tests.Store;

public class StoreLayoutTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1600, 900)]
    public void Every_entry_keeps_its_model_name_and_price_clear_of_the_list_and_the_bars(int width, int height)
    {
        var game = OpenMenu(width, height);
        game.Tap(game.Find("BtnStore").GetComponent<Button>()!);
        game.Frames(2);
        var store = InventoryHandler.Instance!;
        // The rightmost edge of the nine entries and the leftmost edge of the bar rows bound the
        // strip that the model, name and price must stay inside.
        var listRight = Enumerable.Range(0, 9).Max(id => Rect(game.Find($"Entry{id}")).XMax);
        var barsLeft = store.barHolder.Min(row => Rect(row).XMin);
        Assert.True(listRight < barsLeft, $"at {width}x{height} the entry list runs into the stat bars");

        for (var id = 0; id <= 8; id++)
        {
            game.Tap(game.Find($"Entry{id}").GetComponent<Button>()!);
            var model = store.weaponModels[id];
            // Measured at its widest, facing the player; the turn only ever narrows it.
            model.Transform.LocalScale = Vector3.One;
            var shown = model.GetComponentsInChildren<Image>().Select(part => Rect(part.GameObject))
                .Append(Rect(store.weaponName!.GameObject)).Append(Rect(store.price!.GameObject));
            foreach (var rect in shown)
                Assert.True(rect.XMin >= listRight && rect.XMax <= barsLeft,
                    $"at {width}x{height} entry {id} draws over the entry list or the bars ({rect.XMin:0}..{rect.XMax:0} outside {listRight:0}..{barsLeft:0})");
        }
        // A lock icon and its Caption share a parent row; the caption may end exactly where the
        // icon starts, but not beyond.
        foreach (var icon in store.weaponsLockIcon)
            Assert.True(Rect(icon.Transform.Parent!.Find("Caption")!.GameObject).XMax <= Rect(icon).XMin,
                $"at {width}x{height} the lock of {icon.Transform.Parent!.GameObject.Name} covers its name");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1280, 1024)]
    public void The_sign_in_calendar_fits_a_squarer_window_and_its_close_button_closes_it(int width, int height)
    {
        var game = OpenMenu(width, height);
        game.Tap(game.Find("BtnSignIn").GetComponent<Button>()!);
        game.Seconds(1f);
        // Single also requires that exactly one calendar exists once the second has passed.
        var view = GameObject.FindAll<SignViewInfo>().Single();
        var card = Rect(view.ViewBg!);
        Assert.True(card.XMin >= 0 && card.YMin >= 0 && card.XMax <= width && card.YMax <= height,
            $"at {width}x{height} the calendar runs off the screen ({card.XMin:0},{card.YMin:0})..({card.XMax:0},{card.YMax:0})");
        game.Tap(view.CloseBtn!.GetComponent<Button>()!);
        game.Seconds(1f);
        Assert.False(view.GroupView!.ActiveSelf, $"at {width}x{height} the close button did not close the calendar");
    }

    private static GameKit OpenMenu(int width, int height)
    {
        var game = new GameKit();
        // The size is set before Boot, so the menu comes up at the tested size instead of being
        // resized afterwards.
        game.World.Ui.ScreenSize = new Vector2(width, height);
        game.Boot();
        game.RunUntil(() => game.SceneName == SceneNames.MainMenu, 5f, "the main menu");
        game.Frames(2);
        return game;
    }

    private static UiRect Rect(GameObject widget) => widget.GetComponent<RectTransform>()!.ScreenRect;
}
