using System.Collections;
using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Engine.Persistence;
using TriFront.Engine.Timing;
using TriFront.Engine.UI;
using TriFront.Game.Combat;
using TriFront.Game.Menus;
using TriFront.Platform.Ads;

namespace TriFront.Game.Store;

/// <summary>
/// The weapon store on the shop panel: shows one entry at a time (ids 0 to 7 weapons, 8 the grenade
/// pack) with its stat bars, buys with the saved cash and equips the weapon a mission starts with.
/// Every decision reads the saved progress again.
/// </summary>
public sealed class InventoryHandler : Component
{
    private const int EntryClickClip = 4;
    private const int BuyClickClip = 3;
    private const int FirstBuyableId = 3;
    private const int LastWeaponId = 7;

    /// <summary>The live store, set on creation.</summary>
    public static InventoryHandler? Instance { get => World.Service<InventoryHandler>(); set => World.Current.Services.Set(value); }

    /// <summary>One display model per store id; only the selected one is shown.</summary>
    public GameObject[] weaponModels = [];

    /// <summary>English names per store id.</summary>
    public string[] WeaponsName = [];

    /// <summary>Chinese names per store id.</summary>
    public string[] WeaponsNameCH = [];

    /// <summary>Price per store id in cash; 0 is free.</summary>
    public int[] weaponsAmount = [];

    /// <summary>The store id on display.</summary>
    public int selectedWeaponID;

    /// <summary>The select/equip button; its first child holds its text.</summary>
    public GameObject? selectBtnTM;

    /// <summary>The buy button.</summary>
    public GameObject? btnBuy;

    /// <summary>Lock icons of the buyable weapons, ids 3 to 7 in order.</summary>
    public GameObject[] weaponsLockIcon = [];

    /// <summary>The grenade label, shown only for the grenade pack.</summary>
    public GameObject? grenadeTag;

    /// <summary>The store's cash display.</summary>
    public Text? currentCash;

    /// <summary>The grenade count display.</summary>
    public Text? grenadeCounter;

    /// <summary>The name of the entry on display.</summary>
    public Text? weaponName;

    /// <summary>The price of the entry on display; for a weapon the player owns, "Owned" or "Equipped" instead.</summary>
    public Text? price;

    /// <summary>One highlight per store id, behind its entry button; only the entry on display shows its own.</summary>
    public GameObject[] entryHighlights = [];

    /// <summary>The six stat bars: damage, accuracy, range, rate of fire, magazine size, handling.</summary>
    public Image[] barsFiller = [];

    /// <summary>The stat bar rows; the grenade pack keeps only the first.</summary>
    public GameObject[] barHolder = [];

    /// <summary>Stat values 0 to 1 per store id, one array per bar.</summary>
    public float[] damage_ = [], accuracy_ = [], range_ = [], rateOfFire_ = [], magzineSize_ = [], handling_ = [];

    /// <summary>The shop panel on the same object, taken on the first frame; its free-cash panel opens when cash is short.</summary>
    public ShopPanel? shopPanel;

    // Count-downs of the cash label running now; the label follows the stored cash only when none runs.
    private int cashCountDowns;

    /// <summary>True when the stored "EW" names the entry on display.</summary>
    private bool ShowsEquipped => selectedWeaponID == Settings.GetInt("EW");

    protected override void Awake() => Instance = this;

    protected override void Start() => shopPanel = GetComponent<ShopPanel>();

    // Twice, so the store opens on the equipped weapon marked as equipped after the lock refresh.
    protected override void OnEnable()
    {
        ShowStoredCash();
        var equipped = Settings.GetInt("EW");
        OnWeaponClick(equipped);
        CheckLockWeaponStatus();
        OnWeaponClick(equipped);
    }

    protected override void OnDisable()
    {
        cashCountDowns = 0;
        ShowStoredCash();
    }

    // Cash can change while the store is open (a video, a sign-in): between count-downs the label follows the store.
    protected override void Update()
    {
        if (cashCountDowns == 0) ShowStoredCash();
    }

    /// <summary>Shows entry clickID: its model, bars, buttons, name and price.</summary>
    public void OnWeaponClick(int clickID)
    {
        selectedWeaponID = clickID;
        var stats = new[] { damage_, accuracy_, range_, rateOfFire_, magzineSize_, handling_ };
        for (var k = 0; k < barsFiller.Length && k < stats.Length; k++)
            StartCoroutine(SetFiller(barsFiller[k], stats[k][clickID]));
        MMSoundHandler.Instance?.TriggerClickSoundEffect(EntryClickClip);
        ShowModel(clickID);
        ShowButtons(clickID);
        if (weaponName != null) weaponName.Content = AdBridge.chooseText(WeaponsNameCH[clickID], WeaponsName[clickID]);
        ShowPrice();
        for (var id = 0; id < entryHighlights.Length; id++) entryHighlights[id].SetActive(id == clickID);
    }

    /// <summary>
    /// The buy button: buys the entry on display, then counts the cash display down by the price in ten
    /// steps; the saved cash is already taken.
    /// </summary>
    public void BuyWithCountDown()
    {
        ShowStoredCash();
        var before = PlayerCash.Stored;
        BtnBuy();
        var spent = before - PlayerCash.Stored;
        if (spent > 0) StartCoroutine(CountCashDown(spent, Math.Max(1, spent / 10)));
    }

    /// <summary>Buys the entry on display; with too little cash opens the free-cash panel and buys nothing.</summary>
    public void BtnBuy()
    {
        MMSoundHandler.Instance?.TriggerClickSoundEffect(BuyClickClip);
        var cash = Settings.GetInt("currentCash");
        var cost = weaponsAmount[selectedWeaponID];
        if (cash < cost)
        {
            shopPanel?.getCoinsPanel?.ShowPanel();
            return;
        }
        Settings.SetInt("currentCash", cash - cost);
        if (selectedWeaponID is >= FirstBuyableId and <= LastWeaponId)
            Settings.SetInt(WeaponCatalog.Weapons[selectedWeaponID].OwnedKey!, 1);
        else if (selectedWeaponID == WeaponCatalog.GrenadePackId)
        {
            Settings.SetInt("GrenadeCounter", Settings.GetInt("GrenadeCounter") + WeaponCatalog.GrenadesPerPack);
            ShowStoredGrenades();
        }
        // Paid-for things must not be lost to a crash before the next save.
        Settings.Flush();
        if (selectedWeaponID != WeaponCatalog.GrenadePackId) ShowSelectButton();
        CheckLockWeaponStatus();
        ShowPrice();
    }

    /// <summary>Equips the weapon on display for the next mission (saved as "EW") and shows it as equipped.</summary>
    public void SelectEquipedWeapon()
    {
        Settings.SetInt("EW", selectedWeaponID);
        Settings.Flush();
        OnWeaponClick(selectedWeaponID);
    }

    /// <summary>Hides the lock icons of owned weapons and refreshes the buttons of the entry on display.</summary>
    public void CheckLockWeaponStatus()
    {
        for (var id = FirstBuyableId; id <= LastWeaponId; id++)
            if (WeaponCatalog.IsOwned(id) && id - FirstBuyableId < weaponsLockIcon.Length)
                weaponsLockIcon[id - FirstBuyableId].SetActive(false);
        if (selectedWeaponID == WeaponCatalog.GrenadePackId) ShowStoredGrenades();
        else ShowSelectButton();
    }

    /// <summary>For a layout with seven lock icons: hides those of the owned weapons, sniper and grenade launcher included.</summary>
    public void DisableLockIcons()
    {
        string[] keys = ["isMp5", "isAK47", "isAdShotGun", "isSniper", "isHMG", "isGatling", "isGrenadeLauncher"];
        for (var i = 0; i < keys.Length && i < weaponsLockIcon.Length; i++)
            if (Settings.GetInt(keys[i]) == 1) weaponsLockIcon[i].SetActive(false);
    }

    /// <summary>Fills a bar from 0 by 0.01 every 0.01 s of game time until it reaches the amount.</summary>
    public IEnumerator SetFiller(Image img, float amount)
    {
        img.FillAmount = 0f;
        while (img.FillAmount < amount)
        {
            yield return Wait.Seconds(0.01f);
            img.FillAmount += 0.01f;
        }
    }

    /// <summary>Counts the cash display down by the multiplier every 0.05 s until the amount is taken; the saved cash is untouched.</summary>
    public IEnumerator ReductCash(int amount, int multiplier) => CountDisplay(currentCash, amount, -multiplier, multiplier);

    /// <summary>Counts the grenade display up by the multiplier every 0.05 s until the amount is added; the saved count is untouched.</summary>
    public IEnumerator AddGrenade(int amount, int multiplier) => CountDisplay(grenadeCounter, amount, multiplier, multiplier);

    private IEnumerator CountCashDown(int amount, int multiplier)
    {
        cashCountDowns++;
        // The count-down writes the label itself, so the figure shown is no longer known.
        shownCash = null;
        yield return ReductCash(amount, multiplier);
        cashCountDowns--;
    }

    private int? shownCash;

    private void ShowStoredCash()
    {
        // The label is rewritten only when the figure moved, so a frame with the store open makes no string.
        var stored = PlayerCash.Stored;
        if (currentCash == null || stored == shownCash) return;
        shownCash = stored;
        currentCash.Content = stored.ToString();
    }

    private static IEnumerator CountDisplay(Text? display, int amount, int change, int multiplier)
    {
        for (var sum = 0; sum < amount; sum += multiplier)
        {
            yield return Wait.Seconds(0.05f);
            if (display == null || !int.TryParse(display.Content, out var shown)) yield break;
            display.Content = (shown + change).ToString();
        }
    }

    private void ShowModel(int clickID)
    {
        var isGrenadePack = clickID == WeaponCatalog.GrenadePackId;
        for (var i = 0; i < weaponModels.Length; i++) weaponModels[i].SetActive(i == clickID);
        for (var row = 0; row < barHolder.Length; row++) barHolder[row].SetActive(!isGrenadePack || row == 0);
        grenadeTag?.SetActive(isGrenadePack);
    }

    private void ShowButtons(int clickID)
    {
        if (clickID == WeaponCatalog.GrenadePackId)
        {
            selectBtnTM?.SetActive(false);
            ShowStoredGrenades();
            btnBuy?.SetActive(true);
            return;
        }
        SetSelectText(ShowsEquipped
            ? (LanguageManager.mLanguage == Language.Chinese ? "已装备" : "EQUIPPED")
            : AdBridge.chooseText("选择", "SELECT"));
        var owned = WeaponCatalog.IsOwned(clickID);
        btnBuy?.SetActive(!owned);
        selectBtnTM?.SetActive(owned);
    }

    private void ShowSelectButton()
    {
        btnBuy?.SetActive(false);
        SetSelectText(AdBridge.chooseText("选择", "SELECT"));
        selectBtnTM?.SetActive(true);
    }

    private void SetSelectText(string text)
    {
        if (selectBtnTM is { Transform.ChildCount: > 0 } button && button.Transform.GetChild(0).GameObject.GetComponent<Text>() is { } label)
            label.Content = text;
    }

    private void ShowStoredGrenades()
    {
        if (grenadeCounter != null) grenadeCounter.Content = Settings.GetInt("GrenadeCounter").ToString();
    }

    /// <summary>A weapon the player has needs no price: it reads as owned, or as equipped when it is the one a mission starts with.</summary>
    private void ShowPrice()
    {
        if (price == null) return;
        var id = selectedWeaponID;
        if (id != WeaponCatalog.GrenadePackId && WeaponCatalog.IsOwned(id))
            price.Content = ShowsEquipped ? AdBridge.chooseText("已装备", "Equipped") : AdBridge.chooseText("已拥有", "Owned");
        else price.Content = PriceText(weaponsAmount[id]);
    }

    private static string PriceText(int amount) => amount == 0
        ? AdBridge.chooseText("免费", "FREE")
        : AdBridge.chooseText(amount + " 积分", amount + " POINTS");
}
