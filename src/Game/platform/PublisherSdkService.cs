namespace Delve.Game.Platform;

/// <summary>
/// The publisher SDK's presence in the scene: once initialised (its first update) it calls the
/// game's start entry, exactly once.
/// </summary>
public partial class PublisherSdkService : Behaviour
{
    public Core? core;
    public bool initialised { get; private set; }

    protected override void Update()
    {
        if (initialised) return;
        initialised = true;
        // Nothing more to do each frame once the game has started.
        enabled = false;
        core?.StartAfterOVPInit();
    }
}
