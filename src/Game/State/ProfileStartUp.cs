using TriFront.Game.Menus;
using TriFront.Game.Store;

namespace TriFront.Game.State;

/// <summary>
/// What every start of the program does to the saved profile before its first scene, whichever scene
/// that is: the first-run values and sound defaults (each once per install), a cash that cannot be
/// negative, and the saved sound switch applied to the whole world.
/// </summary>
public static class ProfileStartUp
{
    public static void Run()
    {
        GameplayStatistic.Seed();
        MMSoundHandler.SeedSound();
        PlayerCash.RepairNegative();
        SoundSwitch.Apply();
    }
}
