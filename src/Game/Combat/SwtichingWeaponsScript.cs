using System.Collections;
using TriFront.Engine.Core;
using TriFront.Engine.Diagnostics;
using TriFront.Engine.Persistence;
using TriFront.Engine.Timing;
using TriFront.Engine.UI;
using TriFront.Game.Mission;
using TriFront.Platform.Framework;

namespace TriFront.Game.Combat;

/// <summary>
/// The weapon controls of a mission: the weapon chosen in the store comes into hand at start, two
/// quick-equip buttons, next and previous through the owned weapons, and the weapon wheel, which
/// pauses play while open. Keeps the zoom button and the fire mode in step with the weapon in hand.
/// </summary>
public sealed class SwtichingWeaponsScript : Component
{
    private const int HighestIndex = 7;

    /// <summary>Framework weapon name per weapon index 0 to 7.</summary>
    public string[] weaponsID = [];

    /// <summary>Weapon icon per weapon index.</summary>
    public Sprite[] weaponIconArray = [];

    /// <summary>Framework weapon name per weapon-wheel slot.</summary>
    public string[] weaponNameArray = [];

    public string equipWeapon1_Name = "";
    public string equipWeapon2_Name = "";
    public LevelManagerScript? levelManager;

    /// <summary>Weapon index last chosen at start or by next or previous.</summary>
    public int wID;

    /// <summary>Result of the last ownership test.</summary>
    public bool NextWeaponUnlockCheck;

    /// <summary>The zoom button.</summary>
    public GameObject? btnFocus;

    /// <summary>Shows the icon of <see cref="wID"/>.</summary>
    public Image? weaponIcon;

    protected override void Awake()
    {
        GameObject.World.Clock.FixedDeltaTime = 0.02f;
        equipWeapon1_Name = Settings.GetString("weaponOne");
        equipWeapon2_Name = Settings.GetString("weaponTwo");
    }

    protected override void Start()
    {
        BtnOneDisabler();
        wID = Settings.GetInt("EW");
        btnFocus?.SetActive(!HidesZoomButton(weaponsID[wID]));
        if (WeaponCatalog.Find(weaponsID[wID])?.TapFire is TapFireRule.Start or TapFireRule.Always && Settings.GetInt("isAutoFire") == 1)
        {
            Log.Info("Mode is change Runtime");
            LevelManagerScript.instance?.SwitchToTapFire();
        }
        LocalPlayer.SetWeaponByName(weaponsID[wID]);
        ShowIcon();
    }

    /// <summary>Quick-equips the first weapon.</summary>
    public void BtnOnWeapon1EquipClick()
    {
        BtnOneDisabler();
        LocalPlayer.SetWeaponByName(equipWeapon1_Name);
    }

    /// <summary>Quick-equips the second weapon.</summary>
    public void BtnOnWeapon2EquipClick()
    {
        BtnTwoDisabler();
        LocalPlayer.SetWeaponByName(equipWeapon2_Name);
    }

    /// <summary>The quick-equip rule for the stored "weaponOne".</summary>
    public void BtnOneDisabler() => QuickEquipRule(Settings.GetString("weaponOne"));

    /// <summary>The quick-equip rule for the stored "weaponTwo".</summary>
    public void BtnTwoDisabler() => QuickEquipRule(Settings.GetString("weaponTwo"));

    /// <summary>Next owned weapon; at the last index the weapon in hand stays.</summary>
    public void NWeapon()
    {
        do
        {
            wID++;
            if (wID > HighestIndex)
            {
                wID = HighestIndex;
                return;
            }
            MemoryFunction();
        } while (!NextWeaponUnlockCheck);
        levelManager?.OutFocus();
        ShowIcon();
        LocalPlayer.SetWeaponByName(weaponsID[wID]);
        btnFocus?.SetActive(!HidesZoomButton(weaponsID[wID]));
    }

    /// <summary>Previous owned weapon; at index 0 the weapon in hand stays.</summary>
    public void PWeapon()
    {
        do
        {
            wID--;
            if (wID < 0)
            {
                wID = 0;
                return;
            }
            levelManager?.OutFocus();
            MemoryFunction();
        } while (!NextWeaponUnlockCheck);
        btnFocus?.SetActive(!HidesZoomButton(weaponsID[wID]));
        ShowIcon();
        LocalPlayer.SetWeaponByName(weaponsID[wID]);
    }

    /// <summary>Opens the weapon wheel: play stops until a slot is picked.</summary>
    public void BtnOnWeaponSwitchClick() => Time.TimeScale = 0f;

    /// <summary>Picks a wheel slot, closes the wheel and brings that weapon half a second later.</summary>
    public void BtnOnWeaponClick(int weaponID)
    {
        if (levelManager != null) levelManager.modeType = 1;
        levelManager?.OutFocus();
        StartCoroutine(ChangeWeapon(weaponID));
        Time.TimeScale = 1f;
        if (weaponID == HighestIndex) btnFocus?.SetActive(false);
        else if (btnFocus is { ActiveSelf: false }) btnFocus.SetActive(true);
    }

    /// <summary>Ownership test of <see cref="wID"/> into <see cref="NextWeaponUnlockCheck"/>.</summary>
    public void MemoryFunction()
    {
        if (wID is >= 0 and <= HighestIndex) NextWeaponUnlockCheck = WeaponCatalog.IsOwned(wID);
    }

    private IEnumerator ChangeWeapon(int weaponID)
    {
        yield return Wait.Seconds(0.5f);
        LocalPlayer.SetWeaponByName(weaponNameArray[weaponID]);
    }

    private void QuickEquipRule(string weaponName)
    {
        var weapon = WeaponCatalog.Find(weaponName);
        if (weapon?.ZoomButton == ZoomButtonRule.Hidden) levelManager?.OutFocus();
        if (weapon?.TapFire == TapFireRule.Always) levelManager?.SwitchToTapFire();
        btnFocus?.SetActive(weapon?.ZoomButton is not (ZoomButtonRule.Hidden or ZoomButtonRule.QuickHidden));
    }

    private static bool HidesZoomButton(string weaponName) => WeaponCatalog.Find(weaponName)?.ZoomButton == ZoomButtonRule.Hidden;

    private void ShowIcon()
    {
        if (weaponIcon != null && wID < weaponIconArray.Length) weaponIcon.Sprite = weaponIconArray[wID];
    }
}
