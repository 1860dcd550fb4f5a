namespace Delve.Game.UI.Preferences;

/// <summary>Hears Esc (counted by the desktop's input, so a press between two frames is not lost) and hands it to the HUD.</summary>
public sealed class EscapeKey : Behaviour
{
    private int seen = -1;

    protected override void Update()
    {
        int count = InputState.escapeCount;
        if (seen < 0 || count < seen) seen = count;
        if (count == seen) return;
        seen = count;
        MainUI.current?.Escape();
    }
}
