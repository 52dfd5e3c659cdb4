using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Engine.UI;

namespace TriFront.Game.Menus;

/// <summary>
/// A row of option buttons for one desktop preference: a click stores the option's index and saves the
/// preferences at once; the mark of the option in force shows, read again each time the row is shown.
/// </summary>
public sealed class PreferenceChoice : Component
{
    /// <summary>The option buttons; the index of a button is the value it stores.</summary>
    public Button[] Options = [];

    /// <summary>One mark per option, shown while that option is in force.</summary>
    public GameObject[] Marks = [];

    /// <summary>Reads the stored option; a value outside the options marks none.</summary>
    public Func<int> Read = () => 0;

    /// <summary>Stores an option.</summary>
    public Action<int> Write = _ => { };

    protected override void Start()
    {
        for (var i = 0; i < Options.Length; i++)
        {
            var chosen = i;
            Options[i].OnClick.AddListener(() => Choose(chosen));
        }
    }

    // The other panel, or another scene, may have changed the value since this row was last shown.
    protected override void OnEnable() => ShowChosen();

    /// <summary>Stores option <paramref name="index"/>, saves the preferences and marks it.</summary>
    public void Choose(int index)
    {
        Write(index);
        World.Current.Preferences.Flush();
        ShowChosen();
    }

    private void ShowChosen()
    {
        var chosen = Read();
        for (var i = 0; i < Marks.Length; i++) Marks[i].SetActive(i == chosen);
    }
}
