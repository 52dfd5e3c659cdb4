using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;

namespace TriFront.Game.Store;

/// <summary>Colours the store's two weapon-slot buttons: the chosen one red, the other green. Nothing is saved.</summary>
public sealed class InventoryManager : Component
{
    /// <summary>The first slot's button.</summary>
    public Button? weapon1Slot;

    /// <summary>The second slot's button.</summary>
    public Button? weapon2Slot;

    /// <summary>The slot chosen last.</summary>
    public int selectedSlotID;

    /// <summary>Records the slot; slot 1 or 2 turns its button red and the other green, any other value changes no colour.</summary>
    public void SelectedWeaponSlot(int slotID)
    {
        selectedSlotID = slotID;
        if (slotID is not (1 or 2)) return;
        Paint(slotID == 1 ? weapon1Slot : weapon2Slot, Color.Red);
        Paint(slotID == 1 ? weapon2Slot : weapon1Slot, Color.Green);
    }

    private static void Paint(Button? slot, Color color)
    {
        if (slot != null) slot.NormalColor = color;
    }
}
