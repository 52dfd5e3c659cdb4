using TriFront.Engine.Core;
using TriFront.Engine.UI;

namespace TriFront.Game.Menus;

/// <summary>Swaps the pictures of the campaign button, run by an animation or a control.</summary>
public sealed class BtnCampaignAnimationController : Component
{
    /// <summary>[0] and [1] alternate on the upper button, [2] and [3] on the lower image.</summary>
    public Sprite[] images = [];
    public Button? uppperButtonImage;
    public Image? lowerImage;

    /// <summary>Shows the other of the upper button's two pictures.</summary>
    public void UpperImages()
    {
        if (uppperButtonImage?.GetComponent<Image>() is { } image) image.Sprite = image.Sprite == images[0] ? images[1] : images[0];
    }

    /// <summary>Shows the other of the lower image's two pictures.</summary>
    public void LowerImages()
    {
        if (lowerImage != null) lowerImage.Sprite = lowerImage.Sprite == images[2] ? images[3] : images[2];
    }
}
