using System.Collections;
using TriFront.Engine.Core;
using TriFront.Engine.Diagnostics;
using TriFront.Engine.Physics;
using TriFront.Engine.Timing;
using TriFront.Engine.UI;
using TriFront.Game.Mission;
using TriFront.Game.State;

namespace TriFront.Game.Objectives;

/// <summary>
/// A bomb site: shows the planting controls while the player stands in its volume and plants the bomb
/// once the plant button has been held long enough, then takes itself out of the mission.
/// </summary>
public sealed class BombAdjuster : Component
{
    /// <summary>Fill added by each planting sequence per step.</summary>
    public const float FillStep = 0.0001f;

    /// <summary>Game seconds between two steps of a planting sequence.</summary>
    public const float StepSeconds = 0.1f;

    public GameObject? level_UI;
    public bool isButtonPress;
    public bool isTap;

    /// <summary>The planting bar; its parent carries the bar's frame image.</summary>
    public Image? bombPlacingBar;

    public GameObject? bomb;
    public GameObject? bombTriggerObject;
    public GameObject? enemiesOnBombPlant;
    public bool isMultiBomb;
    public LevelHandler? levelHandler;
    public BombIconHolderScript? bombIconHolder;

    protected override void Awake() => bombIconHolder = GameObject.FindWithTag(BombIconHolderScript.HolderTag)?.GetComponent<BombIconHolderScript>();

    /// <summary>The plant button went down: holding starts and the planting loop plays.</summary>
    public void OnButtonDown()
    {
        isButtonPress = true;
        isTap = true;
        GamePlaySoundHandler.FindByTag()?.PlayPlantingSound();
        Log.Info("On Mouse Down");
    }

    /// <summary>The plant button was let go: holding ends and the planting loop stops.</summary>
    public void OnButtonUp()
    {
        isButtonPress = false;
        GamePlaySoundHandler.FindByTag()?.StopPlantingSound();
        Log.Info("On Mouse Up");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player")) level_UI?.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("Player")) level_UI?.SetActive(false);
    }

    // One more sequence per held frame makes the bar fill with the square of the holding time.
    protected override void Update()
    {
        if (!isTap) return;
        if (isButtonPress)
        {
            StartCoroutine(Planting());
            return;
        }
        isTap = false;
        SetFrameShown(false);
        bombPlacingBar!.FillAmount = 0f;
    }

    protected override void OnDisable() => GameObject.Destroy(GameObject);

    private IEnumerator Planting()
    {
        while (true)
        {
            yield return Wait.Seconds(StepSeconds);
            if (!isButtonPress) yield break;
            SetFrameShown(true);
            bombPlacingBar!.FillAmount += FillStep;
            if (bombPlacingBar.FillAmount == 1f)
            {
                Plant();
                yield break;
            }
        }
    }

    private void Plant()
    {
        bomb?.SetActive(true);
        GamePlaySoundHandler.FindByTag()?.StopPlantingSound();
        enemiesOnBombPlant?.SetActive(true);
        if (isMultiBomb && levelHandler != null)
        {
            levelHandler.bombCounter += 1;
            if (levelHandler.bombCounter == 2) bombTriggerObject?.SetActive(true);
        }
        else
        {
            bombTriggerObject?.SetActive(true);
        }
        HidePlantedIcon();
        // Deactivating ends every other running sequence, so the bomb is planted once.
        GameObject.SetActive(false);
        level_UI?.SetActive(false);
    }

    private void HidePlantedIcon()
    {
        var icon = isMultiBomb && levelHandler?.bombCounter == 1 ? 0 : 1;
        if (bombIconHolder != null && icon < bombIconHolder.bombIcons.Length) bombIconHolder.bombIcons[icon]?.SetActive(false);
    }

    private void SetFrameShown(bool shown)
    {
        if (bombPlacingBar!.Transform.Parent?.GameObject.GetComponent<Image>() is { } frame) frame.Enabled = shown;
    }
}
