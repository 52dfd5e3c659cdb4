using TriFront.Engine.Core;
using TriFront.Game.Enemies;
using TriFront.Game.Objectives;
using TriFront.Game.State;
using TriFront.Game.Store;
using TriFront.Platform.EnemyAI;
using TriFront.Scenes.Environments;
using TriFront.Scenes.Missions;

namespace TriFront.Game.Tests.Campaign;

/// <summary>
/// The campaign's files against the scenes built from them: every file reads, and each scene's
/// per-mission tables match what its missions really hold (the enemies that can die, the bomb sites,
/// the reward), so no mission waits for an enemy that is not there or pays the wrong amount.
/// </summary>
public sealed class CampaignTablesTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_scene_table_agrees_with_what_its_missions_hold(int environment)
    {
        var files = MissionCatalog.Load(EnvironmentTheme.For(environment).Folder);
        for (var i = 0; i < files.Count; i++)
        {
            // A mission is built only once chosen, so each one is looked at in a scene that plays it.
            var game = new GameKit();
            game.Boot(mission: (environment, i + 1));
            var placement = LevelPlacementManager.FindByTag()!;
            var rewards = GameObject.FindAll<MissionCompleteHandler>(includeInactive: true).Single().RewardedAmount;
            var plantations = GameObject.FindAll<BombIconHolderScript>(includeInactive: true).Single().bombPlantationInLevel;
            Assert.Equal(files.Count, placement.Transform.ChildCount);

            var mission = placement.Transform.GetChild(i).GameObject;
            var name = $"{files[i].Source} ({files[i].Name})";
            var mortal = mission.GetComponentsInChildren<EnemyGenerator>(includeInactive: true).Count()
                         + mission.GetComponentsInChildren<AgentHealth>(includeInactive: true).Count(a => !IsTemplate(a.Transform));
            Assert.True(mortal == placement.EnemiesInlevel[i], $"{name} holds {mortal} enemies whose death counts, but the scene waits for {placement.EnemiesInlevel[i]}");
            var sites = mission.GetComponentsInChildren<BombAdjuster>(includeInactive: true).Count();
            Assert.True(sites == plantations[i], $"{name} has {sites} bomb sites, but the bomb icons show {plantations[i]}");
            var heldOpen = files[i].Objective == MissionObjective.Door ? 1 : sites;
            Assert.True(placement.bombInLevel[i] == heldOpen, $"{name} has {sites} bomb sites, but the scene counts {placement.bombInLevel[i]} bombs to set off");
            Assert.True(rewards[i] == files[i].Reward, $"{name} promises {files[i].Reward} cash, but the complete screen pays {rewards[i]}");
        }
    }

    [Fact]
    public void Rewards_rise_through_each_campaign()
    {
        foreach (var folder in new[] { "pool", "turren", "forest" })
        {
            var rewards = MissionCatalog.Load(folder).Select(m => m.Reward).ToList();
            for (var i = 1; i < rewards.Count; i++)
                Assert.True(rewards[i] > rewards[i - 1], $"{folder} mission {i + 1} pays {rewards[i]}, no more than mission {i} ({rewards[i - 1]})");
        }
    }

    private static bool IsTemplate(Transform t)
    {
        for (; t != null; t = t.Parent!)
            if (t.GameObject.Name == "EnemyTemplates") return true;
        return false;
    }
}
