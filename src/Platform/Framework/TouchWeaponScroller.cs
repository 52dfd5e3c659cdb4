using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Timing;
using TriFront.Engine.UI;

namespace TriFront.Platform.Framework;

/// <summary>
/// A row of weapon icons the player drags to pick a weapon; a short touch is a tap. The row follows the
/// weapon in hand. The rules of which weapons get a place, what a finished change does and what a tap
/// does are virtual, for the game to complete.
/// </summary>
public class TouchWeaponScroller : Component
{
    /// <summary>Holds one icon object per weapon, named like the weapon; it slides to show the current one.</summary>
    public RectTransform? Row;

    /// <summary>Canvas units between neighbouring icons.</summary>
    public float Spacing = 120f;

    /// <summary>Every weapon that can appear on the row, by framework name.</summary>
    protected readonly Dictionary<string, ScrollerItem> m_Weapons = new();

    /// <summary>The weapons shown on the row, in row order.</summary>
    protected readonly Dictionary<string, ScrollerItem> m_EquippedWeapons = new();

    /// <summary>The item of the weapon in hand.</summary>
    protected ScrollerItem? m_CurrentItem;

    private float rowOffset;
    private float rowTarget;
    private float touchBegan;
    private bool dragged;

    protected PlayerEventHub? Player { get; private set; }
    protected WeaponHandler? Handler { get; private set; }
    protected PlayerInventory? Inventory { get; private set; }

    /// <summary>The weapons on the row in order, for display and tests.</summary>
    public IReadOnlyList<string> RowWeapons => m_EquippedWeapons.Values.OrderBy(i => i.Place).Select(i => i.WeaponName).ToList();

    /// <summary>The weapon the row shows as current, or empty.</summary>
    public string CurrentWeapon => m_CurrentItem?.WeaponName ?? "";

    /// <summary>A touch released sooner than this after it began is a tap (real seconds).</summary>
    protected virtual float TapSeconds => 0.15f;

    protected override void Start()
    {
        var player = LocalPlayer.Object;
        Player = player?.GetComponent<PlayerEventHub>();
        Handler = player?.GetComponent<WeaponHandler>();
        Inventory = player?.GetComponent<PlayerInventory>();
        if (Handler != null && Row != null)
            foreach (var weapon in Handler.Weapons)
                if (Row.Transform.Find(weapon.WeaponName) is { } icon) m_Weapons[weapon.WeaponName] = new ScrollerItem(weapon.WeaponName, icon.GameObject);
        if (Player != null) Player.SetWeapon.Stopped += () => OnWeaponChangeEnded();
        if (Inventory != null) Inventory.ItemAdded += _ => LayOutRow();
        var area = GetComponent<PointerArea>();
        area?.OnPointerDown.AddListener(_ => BeginTouch());
        area?.OnDrag.AddListener(e => Drag(e.Delta.X));
        area?.OnPointerUp.AddListener(_ => EndTouch());
        LayOutRow();
        // A weapon drawn before the row started (the row was hidden) is still the one to show.
        OnWeaponChangeEnded();
    }

    /// <summary>Gives every carried weapon a place, in the weapon handler's order.</summary>
    protected virtual void LayOutRow()
    {
        if (Handler == null) return;
        foreach (var weapon in Handler.Weapons)
            if (Handler.Carries(weapon) && !m_EquippedWeapons.ContainsKey(weapon.WeaponName) && m_Weapons.TryGetValue(weapon.WeaponName, out var item))
                m_EquippedWeapons[weapon.WeaponName] = item;
        PlaceItems();
    }

    /// <summary>Puts the icons of <see cref="m_EquippedWeapons"/> on the row in their order and hides the others.</summary>
    protected void PlaceItems()
    {
        foreach (var item in m_Weapons.Values) item.Icon?.SetActive(false);
        var place = 0;
        foreach (var item in m_EquippedWeapons.Values)
        {
            item.Place = place++;
            if (item.Icon == null) continue;
            item.Icon.SetActive(true);
            item.Icon.Transform.LocalPosition = new Vector3(item.Place * Spacing, 0f, 0f);
        }
    }

    /// <summary>When a change of weapon ends: by default the row moves to the weapon in hand.</summary>
    protected virtual void OnWeaponChangeEnded()
    {
        if (Player == null || !m_EquippedWeapons.TryGetValue(Player.CurrentWeaponName.Value, out var item)) return;
        m_CurrentItem = item;
        MoveRowTo(item);
    }

    /// <summary>A short touch: by default the next weapon.</summary>
    protected virtual void OnTap() => Player?.NextWeapon.Try();

    /// <summary>Slides the row so the item sits in the middle and marks it as current.</summary>
    protected void MoveRowTo(ScrollerItem? item)
    {
        if (item == null) return;
        item.Icon?.SetActive(true);
        rowTarget = -item.Place * Spacing;
        foreach (var other in m_EquippedWeapons.Values)
            if (other.Icon != null) other.Icon.Transform.LocalScale = Vector3.One * (other == item ? 1.15f : 0.8f);
    }

    /// <summary>True when the item is the last one of the row.</summary>
    protected bool IsLast(ScrollerItem? item) => item != null && item.Place == m_EquippedWeapons.Count - 1;

    /// <summary>True when the item is the first one of the row.</summary>
    protected bool IsFirst(ScrollerItem? item) => item != null && item.Place == 0;

    protected override void Update()
    {
        rowOffset = MathX.MoveTowards(rowOffset, rowTarget, Time.UnscaledDeltaTime * Spacing * 8f);
        if (Row == null) return;
        Row.AnchoredPosition = new Vector2(rowOffset, Row.AnchoredPosition.Y);
        ShowOnlyInsideStrip();
    }

    /// <summary>The row slides under its strip: icons beyond the strip's edges are hidden, so they never spill onto the controls beside it.</summary>
    private void ShowOnlyInsideStrip()
    {
        if (Row!.Transform.Parent?.GameObject.GetComponent<RectTransform>() is not { } strip) return;
        var reach = (strip.SizeDelta.X - Spacing) / 2f;
        foreach (var item in m_EquippedWeapons.Values)
            item.Icon?.SetActive(MathF.Abs(item.Place * Spacing + rowOffset) <= reach);
    }

    private void BeginTouch()
    {
        touchBegan = Time.RealNow;
        dragged = false;
    }

    private void Drag(float pixels)
    {
        dragged = true;
        rowOffset += pixels / (Row?.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f);
        rowTarget = rowOffset;
    }

    private void EndTouch()
    {
        if (Time.RealNow - touchBegan < TapSeconds)
        {
            OnTap();
            return;
        }
        if (!dragged || m_EquippedWeapons.Count == 0) return;
        var place = Math.Clamp((int)MathF.Round(-rowOffset / Spacing), 0, m_EquippedWeapons.Count - 1);
        var chosen = m_EquippedWeapons.Values.First(i => i.Place == place);
        if (!LocalPlayer.SetWeaponByName(chosen.WeaponName)) MoveRowTo(m_CurrentItem);
    }
}
