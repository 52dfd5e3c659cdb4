/*
 * Builds the sign-in calendar on its own canvas and fills the references of the SignViewInfo it
 * returns. Build lays out the dimming mask, the card with its title and close button, and two
 * empty containers, then has Cell make one template for the ordinary days and one for the final
 * day. Each cell carries the parts for its different states, with only the plain state switched
 * on. Finally the log and reward listeners are attached to the view's m_Action and the card is
 * hidden.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;
using TriFront.Game.Menus;
using TriFront.Game.Store;
using TriFront.Scenes.Kit;

namespace TriFront.Scenes.Menu.SignIn;

/// <summary>The sign-in calendar panel: its own canvas over the menu, hidden until the menu's sign-in button shows it.</summary>
public static class SignInPanelBuilder
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color CellBlue = MenuArt.Steel;
    private static readonly Color TodayGold = MenuArt.Accent;

    /// <summary>Builds the calendar with its listeners (the log line and the cash reward) and returns its view.</summary>
    public static SignViewInfo Build(int sortOrder = 50)
    {
        var canvas = UiKit.Canvas("SignInCanvas", sortOrder);
        var view = canvas.AddComponent<SignViewInfo>();
        view.MaskBg = UiKit.Backdrop(canvas, "MaskBg", Color.Black.WithAlpha(0.5f));
        // The mask and the group are switched off separately, while the canvas with the view, the
        // reward and SetSignIn on it stays active.
        view.MaskBg.GameObject.SetActive(false);

        // The calendar's canvas matches the screen height, so a squarer window is narrower than the card: the frame shrinks it to fit.
        var frame = UiKit.Node(canvas, "GroupFrame", Centre, Vector2.Zero, new Vector2(940, 540)).GameObject;
        frame.AddComponent<FitInParent>();
        var group = UiKit.Node(frame, "GroupView", Centre, Vector2.Zero, new Vector2(900, 500));
        group.GameObject.AddComponent<CanvasGroup>();
        view.GroupView = group.GameObject;
        // Card returns its inner fill, so ViewBg is the 896 by 496 fill and not the lighter edge
        // around it.
        view.ViewBg = MenuUi.Card(group.GameObject, "ViewBg", Centre, Vector2.Zero, new Vector2(900, 500)).GameObject;
        view.Title = UiKit.Label(group.GameObject, "Title", "", new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(700, 60), 36, MenuArt.Gold, bold: true);
        var close = MenuUi.CloseButton(group.GameObject, view.Hide);
        view.CloseBtn = close.GameObject;
        // No default: the focus starts on the first cell that can be signed today, else on the close button.
        UiKit.Focus(group.GameObject, back: close);

        var main = UiKit.Node(group.GameObject, "SignInMain", Centre, new Vector2(0, -30), new Vector2(860, 400));
        view.SignInMain = main.GameObject;
        // Within the 860 wide main area this group spans x -390 to 130 and the final one 170 to
        // 390, leaving a gap of 40 between them.
        view.TopSixGroup = UiKit.Node(main.GameObject, "TopSixGroup", Centre, new Vector2(-130, 0), new Vector2(520, 350)).GameObject;
        view.TopSixGroup.AddComponent<SignInCellGrid>();
        view.FinalGroup = UiKit.Node(main.GameObject, "FinalGroup", Centre, new Vector2(280, 0), new Vector2(220, 340)).GameObject;

        // Added before the templates, because its dayCash and finalDayCash supply the amounts they
        // show.
        var reward = canvas.AddComponent<SignInReward>();
        var templates = UiKit.Node(canvas, "Templates", Centre, Vector2.Zero, Vector2.Zero).GameObject;
        // The inactive parent hides the templates while their own roots stay active, so a copy
        // placed under an active parent shows at once.
        templates.SetActive(false);
        view.TopSixItem = Cell(templates, "TopSixItem", new Vector2(150, 150), reward.dayCash);
        view.FinalItem = Cell(templates, "FinalItem", new Vector2(210, 320), reward.finalDayCash);

        // Both listeners sit on the same canvas as the view that holds m_Action, so they share its
        // lifetime.
        view.m_Action.AddListener(canvas.AddComponent<SetSignIn>().onShow);
        view.m_Action.AddListener(reward.OnSigned);
        group.GameObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// Makes one cell of the given size. The pieces are layered from back to front, so keep the
    /// order of creation when adding one.
    /// </summary>
    private static SignInItem Cell(GameObject parent, string name, Vector2 size, int cash)
    {
        var root = UiKit.Node(parent, name, Centre, Vector2.Zero, size).GameObject;
        var item = root.AddComponent<SignInItem>();
        var background = Rounded(root, "ItemBg", size, CellBlue);
        item.ItemBg = background.GameObject;
        // Has the same size as the blue background and lies over it, so switching it on is enough
        // to turn the cell gold.
        item.ItemNowBg = Rounded(root, "ItemNowBg", size, TodayGold).GameObject;
        item.ItemNowBg.SetActive(false);

        item.ItemTextGroup = UiKit.Node(root, "ItemTextGroup", new Vector2(0.5f, 1f), new Vector2(0, -20), new Vector2(size.X, 36)).GameObject;
        item.ItemText = UiKit.Label(item.ItemTextGroup, "ItemText", "", Centre, Vector2.Zero, new Vector2(size.X, 36), 24, bold: true);
        item.ItemIcon = UiKit.Panel(root, "ItemIcon", Centre, new Vector2(0, 12), new Vector2(44, 44), new Color(1f, 0.85f, 0.25f), Sprites.Disc).GameObject;
        // Above the hint strip at the cell's foot, and white so it reads on today's gold as on the blue.
        item.ItemNumText = UiKit.Label(root, "ItemNumText", cash.ToString(), Centre, new Vector2(0, -26), new Vector2(size.X, 28), 22, Color.White, bold: true);
        // The label and this field take the same cash value; set both together or the cell shows a
        // different amount from the one it holds.
        item._num = cash;

        // In a 150 high cell the strip spans 42 to 72 below the centre and the amount ends at 40,
        // so the two stay 2 units apart.
        item.ItemTigGroup = UiKit.Panel(root, "ItemTigGroup", new Vector2(0.5f, 0f), new Vector2(0, 18), new Vector2(size.X - 16, 30), Color.Black.WithAlpha(0.45f)).GameObject;
        item.ItemTigText = UiKit.Label(item.ItemTigGroup, "ItemTigText", "", Centre, Vector2.Zero, new Vector2(size.X - 16, 30), 18);
        item.ItemTigGroup.SetActive(false);

        // Created last and as large as the cell, so it dims everything below it once switched on.
        item.ItemComGroup = UiKit.Panel(root, "ItemComGroup", Centre, Vector2.Zero, size, Color.Black.WithAlpha(0.55f), Sprites.Rounded).GameObject;
        item.ItemComIcon = UiKit.Panel(item.ItemComGroup, "ItemComIcon", Centre, new Vector2(0, 4), new Vector2(64, 64), new Color(0.3f, 0.8f, 0.35f), Sprites.Disc).GameObject;
        // The caption's language is picked once, when the cell is built.
        UiKit.Label(item.ItemComGroup, "ItemComText", LanguageManager.Pick("已签到", "Signed"), Centre, new Vector2(0, -48), new Vector2(size.X, 28), 20, bold: true);
        item.ItemComGroup.SetActive(false);
        return item;
    }

    private static Image Rounded(GameObject parent, string name, Vector2 size, Color color)
    {
        var image = UiKit.Panel(parent, name, Centre, Vector2.Zero, size, color, Sprites.Rounded);
        // Slicing keeps the rounded corners unstretched, so one sprite serves both the square
        // cells and the tall final one.
        image.Type = ImageType.Sliced;
        return image;
    }
}
