using TriFront.Engine.Audio;
using TriFront.Engine.Core;
using TriFront.Game.Mission;

namespace TriFront.Scenes.Environments.Panels;

/// <summary>The mission's sound-manager object with its two sources, its clips and the mission music under it.</summary>
public static class SoundManagerBuilder
{
    public static GamePlaySoundHandler Build()
    {
        var manager = new GameObject("GP_SoundManager") { Tag = GamePlaySoundHandler.SoundManagerTag };
        // The main source plays the pieces when asked; nothing plays on its own at start.
        var pieces = manager.AddComponent<AudioSource>();
        pieces.PlayOnAwake = false;
        pieces.Kind = SoundKind.Music;
        var handler = manager.AddComponent<GamePlaySoundHandler>();
        handler.otherSource = manager.AddComponent<AudioSource>();
        handler.otherSource.PlayOnAwake = false;
        handler.BGSoundsEffect = MissionSounds.Music;
        handler.deathClip = MissionSounds.DeathCries;
        handler.plantingSound = MissionSounds.PlantingLoop;
        handler.explosionEffect = MissionSounds.Explosion;
        handler.coinEffect = MissionSounds.Coin;
        handler.throwSoundEffect = MissionSounds.Throw;
        BuildMusic(manager);
        return handler;
    }

    /// <summary>Piece 0 loops under the mission; winning stops it and losing mutes it with every other source.</summary>
    private static void BuildMusic(GameObject manager)
    {
        var music = new GameObject("MissionMusic");
        music.Transform.SetParent(manager.Transform, keepWorldPose: false);
        var source = music.AddComponent<AudioSource>();
        source.Clip = MissionSounds.Music[0];
        source.Loop = true;
        source.Kind = SoundKind.Music;
    }
}
