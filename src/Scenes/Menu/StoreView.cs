/*
 * Lays out the weapon store's page on the menu canvas and ties it to the menu. Build puts a
 * ShopPanel on the page, makes the header controls, then passes the body card to
 * StorePanelBuilder, which adds the store to the same object as the ShopPanel. The finished page
 * is handed to the menu's panel and manager objects and left inactive.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;
using TriFront.Game.Menus;
using TriFront.Scenes.Kit;
using static TriFront.Scenes.Menu.MenuUi;

namespace TriFront.Scenes.Menu;

/// <summary>The weapon store's page: header, cash and free cash; the store itself fills "StoreBody".</summary>
public static class StoreView
{
    public static void Build(MenuParts parts)
    {
        var page = Page(parts.Canvas, "Store");
        var shop = page.AddComponent<ShopPanel>();
        // The menu's back handles the store's way out (main panel, settings button, backdrop) before the shop hides itself.
        shop.backBtn = IconButton(page, "Back", MenuIcons.Back, new Vector2(0, 1), new Vector2(70, -56), 68, MenuArt.Steel, parts.Manager.BtnOnBack);
        Label(page, "Title", "武器商店", "Weapon store", new Vector2(0.5f, 1f), new Vector2(0, -62), new Vector2(600, 60), 46, Color.White, bold: true);
        var pill = Card(page, "CashPill", Vector2.One, new Vector2(-180, -56), new Vector2(280, 62), MenuArt.Ink.WithAlpha(0.9f)).GameObject;
        Icon(pill, "Coin", MenuIcons.Coin, Centre, new Vector2(-106, 0), new Vector2(40, 40), MenuArt.Gold);
        shop.cashText = UiKit.Label(pill, "Cash", "0", Centre, new Vector2(4, 0), new Vector2(144, 50), 30, Color.White, TextAnchor.MiddleLeft, bold: true);
        shop.getCashBtn = IconButton(pill, "BtnGetCash", MenuIcons.Plus, Centre, new Vector2(108, 0), 46, MenuArt.Accent);
        var body = Card(page, "StoreBody", Centre, new Vector2(0, -40), new Vector2(1180, 560), MenuArt.Ink.WithAlpha(0.7f)).GameObject;
        // The card's outer frame takes its size from the anchors, 92% of its parent's width and
        // 76% of its height, so the size delta has to be zero.
        var frame = body.Transform.Parent!.GameObject.GetComponent<RectTransform>()!;
        frame.AnchorMin = new Vector2(0.04f, 0.06f);
        frame.AnchorMax = new Vector2(0.96f, 0.82f);
        frame.SizeDelta = Vector2.Zero;
        frame.AnchoredPosition = Vector2.Zero;
        body.GetComponent<RectTransform>()!.StretchToParent();
        body.GetComponent<RectTransform>()!.SizeDelta = new Vector2(-4, -4);
        UiKit.Focus(page, back: shop.backBtn);
        // Needs shop.cashText set by now: the builder shows the cash in that label and makes a
        // second one when it is null.
        Store.StorePanelBuilder.Build(shop, body);
        parts.PanelMenu.shopPanel = shop;
        parts.Manager.inventorySelectionPanel = page;
        page.SetActive(false);
    }
}
