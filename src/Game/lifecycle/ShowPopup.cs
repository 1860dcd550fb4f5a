namespace Delve.Game.Lifecycle;

/// <summary>Receives a queued popup once it has been created.</summary>
public delegate void ShowPopup(GameObject popup);
