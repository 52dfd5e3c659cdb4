using TriFront.Engine.Core;
using TriFront.Engine.Input;
using TriFront.Engine.UI;

namespace TriFront.Scenes.Environments.Panels;

/// <summary>Presses the button on its object while an input button is held, as a keyboard shortcut for it.</summary>
public sealed class ShortcutKey : Component
{
    /// <summary>The input button name (see InputNames).</summary>
    public string Key = InputNames.Pause;

    private Button? button;
    private bool holding;

    protected override void Awake() => button = GetComponent<Button>();

    protected override void Update()
    {
        if (Controls.GetButtonDown(Key))
        {
            button!.PressByKey();
            holding = true;
        }
        else if (holding && !Controls.GetButton(Key))
        {
            holding = false;
            button!.ReleaseByKey();
        }
    }

    protected override void OnDisable()
    {
        // A panel that closes under the key must not click when the key lifts later.
        holding = false;
    }
}
