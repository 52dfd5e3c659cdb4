using TriFront.Engine.Core;
using TriFront.Engine.Physics;
using TriFront.Engine.UI;

namespace TriFront.Game.Objectives;

/// <summary>A key pickup: the player's touch marks its heads-up image as taken and removes the key from view.</summary>
public sealed class KeyCollectionScript : Component
{
    public Image? keyImage;
    public Sprite? pickKeySprite;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        if (keyImage != null) keyImage.Sprite = pickKeySprite;
        GameObject.SetActive(false);
    }
}
