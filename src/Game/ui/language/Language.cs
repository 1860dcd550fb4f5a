namespace Delve.Game.UI.Language;

/// <summary>The languages the game is written in.</summary>
public enum GameLanguage
{
    English = 0,
    Chinese = 1,
}
