using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Persistence;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;
using TriFront.Game.Combat;
using TriFront.Game.Menus;
using TriFront.Game.Store;
using TriFront.Scenes.Kit;

namespace TriFront.Scenes.Menu.Store;

/// <summary>
/// The weapon store inside the shop panel: the entry list with lock icons, the turning model, the
/// name and price, six stat bars, the buy and select buttons and the grenade count. Names, prices
/// and bars come from the weapon catalogue that the mission weapons also read.
/// </summary>
public static class StorePanelBuilder
{
    private static readonly Vector2 TopLeft = new(0, 1);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Gold = new(0.95f, 0.8f, 0.35f);
    private static readonly (string Zh, string En)[] barNames =
        [("伤害", "Damage"), ("精准", "Accuracy"), ("射程", "Range"), ("射速", "Rate of fire"), ("弹匣", "Magazine"), ("操控", "Handling")];

    // The store is laid out on this size and scaled to fit the body, whatever the window's shape.
    private static readonly Vector2 DesignSize = new(1176, 544);

    // The middle column between the entry list and the stat bars: its centre and width.
    private const float MiddleX = -62f, MiddleWidth = 440f;

    /// <summary>
    /// Adds the store to the shop panel's object, lays it out on 1176 x 544 scaled to fit the body (the
    /// whole panel when none is given) and returns it. The store's cash display is the shop panel's
    /// cash label when it has one, else the store makes its own.
    /// </summary>
    public static InventoryHandler Build(ShopPanel shop, GameObject? body = null)
    {
        var store = shop.GameObject.AddComponent<InventoryHandler>();
        var area = UiKit.Node(body ?? shop.GameObject, "Store", Centre, Vector2.Zero, DesignSize).GameObject;
        area.AddComponent<FitInParent>();
        FillCatalogue(store);
        store.weaponModels = WeaponModels.Build(UiKit.Node(area, "Models", Centre, new Vector2(MiddleX, 70), new Vector2(MiddleWidth, 220)).GameObject);
        store.weaponsLockIcon = EntryList(area, store);
        store.weaponName = UiKit.Label(area, "WeaponName", "", Centre, new Vector2(MiddleX, 220), new Vector2(MiddleWidth, 50), 34, Gold, bold: true);
        store.price = UiKit.Label(area, "Price", "", Centre, new Vector2(MiddleX, -90), new Vector2(MiddleWidth, 40), 28);
        StatBars(area, store);
        Buttons(area, store);
        GrenadeTag(area, store);
        store.currentCash = shop.cashText ?? UiKit.Label(area, "StoreCash", Settings.GetInt("currentCash").ToString(), new Vector2(1, 1), new Vector2(-120, -10), new Vector2(220, 40), 28, Gold, TextAnchor.MiddleRight, bold: true);
        return store;
    }

    private static void FillCatalogue(InventoryHandler store)
    {
        var weapons = WeaponCatalog.Weapons;
        store.WeaponsName = [.. weapons.Select(w => w.NameEn), "Grenade Pack"];
        store.WeaponsNameCH = [.. weapons.Select(w => w.NameZh), "手雷包"];
        store.weaponsAmount = [.. weapons.Select(w => w.Price), WeaponCatalog.GrenadePackPrice];
        var bars = weapons.Select(WeaponCatalog.Bars).Append([WeaponCatalog.GrenadeBar, 0, 0, 0, 0, 0]).ToArray();
        store.damage_ = [.. bars.Select(b => b[0])];
        store.accuracy_ = [.. bars.Select(b => b[1])];
        store.range_ = [.. bars.Select(b => b[2])];
        store.rateOfFire_ = [.. bars.Select(b => b[3])];
        store.magzineSize_ = [.. bars.Select(b => b[4])];
        store.handling_ = [.. bars.Select(b => b[5])];
    }

    /// <summary>One button per store id down the left side; returns the lock icons of ids 3 to 7.</summary>
    private static GameObject[] EntryList(GameObject area, InventoryHandler store)
    {
        var locks = new List<GameObject>();
        store.entryHighlights = new GameObject[WeaponCatalog.GrenadePackId + 1];
        for (var id = 0; id <= WeaponCatalog.GrenadePackId; id++)
        {
            var entry = id;
            var caption = LanguageManager.Pick(store.WeaponsNameCH[id], store.WeaponsName[id]);
            var position = new Vector2(160, -36 - id * 59);
            // Made before its button so it draws behind it, as a gold rim around the entry on display.
            var highlight = UiKit.Panel(area, $"Entry{id}Chosen", TopLeft, position, new Vector2(292, 62), Gold, Sprites.Rounded);
            highlight.Type = ImageType.Sliced;
            highlight.RaycastTarget = false;
            highlight.GameObject.SetActive(false);
            store.entryHighlights[id] = highlight.GameObject;
            var button = UiKit.Button(area, $"Entry{id}", caption, TopLeft, position, new Vector2(280, 52),
                new Color(0.18f, 0.26f, 0.38f), () => store.OnWeaponClick(entry), fontSize: 20, sprite: Sprites.Rounded);
            button.GetComponent<Image>()!.Type = ImageType.Sliced;
            // The keys start on the first entry when the store opens.
            if (store.GetComponent<FocusGroup>() is { DefaultFocus: null } focus) focus.DefaultFocus = button;
            if (WeaponCatalog.Weapons.ElementAtOrDefault(id)?.OwnedKey != null) locks.Add(LockIcon(button.GameObject));
        }
        return [.. locks];
    }

    /// <summary>A lock on the right end of an entry; the entry's name moves left to keep clear of it.</summary>
    private static GameObject LockIcon(GameObject entry)
    {
        var caption = entry.Transform.Find("Caption")!.GameObject.GetComponent<RectTransform>()!;
        caption.AnchoredPosition = new Vector2(-18, 0);
        caption.SizeDelta = new Vector2(caption.SizeDelta.X - 48, caption.SizeDelta.Y);
        var icon = UiKit.Node(entry, "LockIcon", new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(28, 36)).GameObject;
        UiKit.Panel(icon, "Shackle", Centre, new Vector2(0, 8), new Vector2(20, 20), new Color(0.8f, 0.8f, 0.82f), Sprites.Disc).RaycastTarget = false;
        UiKit.Panel(icon, "Body", Centre, new Vector2(0, -6), new Vector2(26, 20), Gold, Sprites.Rounded).RaycastTarget = false;
        return icon;
    }

    private static void StatBars(GameObject area, InventoryHandler store)
    {
        store.barHolder = new GameObject[barNames.Length];
        store.barsFiller = new Image[barNames.Length];
        for (var k = 0; k < barNames.Length; k++)
        {
            var row = UiKit.Node(area, $"BarRow{k}", new Vector2(1, 0.5f), new Vector2(-225, 200 - k * 62), new Vector2(400, 56)).GameObject;
            UiKit.Label(row, "Label", LanguageManager.Pick(barNames[k].Zh, barNames[k].En), new Vector2(0, 1), new Vector2(200, -12), new Vector2(400, 24), 20,
                alignment: TextAnchor.MiddleLeft);
            store.barsFiller[k] = UiKit.Bar(row, "Fill", new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(400, 22), new Color(0.12f, 0.14f, 0.18f), Gold);
            store.barHolder[k] = row;
        }
    }

    private static void Buttons(GameObject area, InventoryHandler store)
    {
        var buy = UiKit.Button(area, "BtnBuy", LanguageManager.Pick("购买", "BUY"), new Vector2(1, 0), new Vector2(-330, 60), new Vector2(190, 70),
            new Color(0.2f, 0.55f, 0.3f), store.BuyWithCountDown, fontSize: 30, sprite: Sprites.Rounded);
        buy.GetComponent<Image>()!.Type = ImageType.Sliced;
        store.btnBuy = buy.GameObject;
        var select = UiKit.Button(area, "SelectBtn", "", new Vector2(1, 0), new Vector2(-120, 60), new Vector2(190, 70),
            new Color(0.2f, 0.4f, 0.7f), store.SelectEquipedWeapon, fontSize: 30, sprite: Sprites.Rounded);
        select.GetComponent<Image>()!.Type = ImageType.Sliced;
        UiKit.Label(select.GameObject, "SelectText", "", Centre, Vector2.Zero, new Vector2(190, 70), 28, bold: true);
        store.selectBtnTM = select.GameObject;
    }

    private static void GrenadeTag(GameObject area, InventoryHandler store)
    {
        var tag = UiKit.Node(area, "GrenadeTag", Centre, new Vector2(MiddleX, -140), new Vector2(400, 44)).GameObject;
        UiKit.Label(tag, "Label", LanguageManager.Pick("携带手雷:", "Grenades carried:"), new Vector2(0, 0.5f), new Vector2(130, 0), new Vector2(260, 44), 24,
            alignment: TextAnchor.MiddleRight);
        store.grenadeCounter = UiKit.Label(tag, "GrenadeCounter", "0", new Vector2(0, 0.5f), new Vector2(320, 0), new Vector2(100, 44), 28, Gold,
            TextAnchor.MiddleLeft, bold: true);
        tag.SetActive(false);
        store.grenadeTag = tag;
    }
}
