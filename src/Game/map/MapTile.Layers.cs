namespace Delve.Game.Map;

public partial class MapTile
{
    // The callbacks handed to tweens, adverts and timed calls are made with the object, not at
    // their first use in play.
    public MapTile()
    {
        borderlineVanished = BorderlineVanished;
        topVanished = TopVanished;
        showMonumentCompleted = ShowMonumentCompletedPopup;
    }

    /// <summary>
    /// Steps the pit one layer down: the emptied layer moves below the other and is refilled
    /// (<paramref name="nug"/>: with nuggets), the meshes deepen and the sign rides down.
    /// </summary>
    private void AddLayer(bool nug)
    {
        depth -= layerDistance;
        (previousLayer, currentLayer) = (currentLayer, previousLayer);

        // A restore rebuilds layers that were already rolled for; it starts no new run.
        if (!loading && layerCount - 2 > gemsUnlockLevel && remainingSpecialLayers == 0 && IsPlayerDiggingHere())
            RollSpecialLayer();

        bool odd = layerCount % 2 == 1;
        bool special = remainingSpecialLayers > 0;
        Color color;
        if (special && specialLayer != null) color = odd ? specialLayer.oddColor : specialLayer.evenColor;
        else if (mapData != null) color = odd ? mapData.oddColor : mapData.evenColor;
        else color = Color.white;

        currentLayer.Prepare(depth, special, currentMaterial, color, nug, currentNuggetType, ballCountLevel);

        if (remainingSpecialLayers > 0)
        {
            remainingSpecialLayers -= 1;
            if (remainingSpecialLayers == 0)
            {
                currentMaterial = defaultMaterial;
                currentNuggetType = NuggetType.Ball;
            }
        }

        layerCount += 1;
        if (layerCount > 2 && enableLadder)
        {
            depthcanvas?.SetActive(true);
            if (depthSign != null)
            {
                depthSign.localScale = Vector3.Zero;
                Tween.Scale(depthSign.gameObject, Vector3.One, moveTime);
            }
            ladder?.Enable();
            enableLadder = false;
        }

        if (depthSign != null)
        {
            var p = depthSign.localPosition;
            float time = moveTime;
            // A zero-length tween would only land on the next frame; the sign must be there at once.
            if (time <= 0) depthSign.localPosition = new Vector3(p.X, depth, p.Z);
            else Tween.MoveLocalY(depthSign.gameObject, depth, time);
        }
        depthShown = layerCount - 2;

        DeepenMeshes();

        if (nuggetContainer != null) nuggetContainer.position = new Vector3(containerX, depth, containerZ);

        if (!loading)
        {
            if (layerCount == nextSign) PostSign(depth - 0.3f);
            CheckForUnlocks();
            World.level?.TileDeepened(this);
        }
    }

    /// <summary>Among eligible layers a run starts by chance, and at the latest on the <see cref="maxOridinaryLayers"/>th.</summary>
    private void RollSpecialLayer()
    {
        float r = Random.value;
        pityCount += 1;
        if (specialLayerCount == 0) return;
        if (r >= SpecialLayerChance() && pityCount < maxOridinaryLayers) return;
        pityCount = 0;
        specialLayerIndex = Random.Range(0, specialLayerCount);
        specialLayer = specialLayers[specialLayerIndex];
        currentMaterial = specialLayer.material;
        currentNuggetType = specialLayer.type;
        remainingSpecialLayers = Random.Range(specialLayer.minLayers, specialLayer.maxLayers);
        // Equal bounds give exactly minLayers; a run never has zero layers, or the kind's material would stay on.
        if (specialLayer.maxLayers <= specialLayer.minLayers) remainingSpecialLayers = specialLayer.minLayers;
        if (remainingSpecialLayers < 1) remainingSpecialLayers = 1;
        World.level?.player?.StruckSpecialLayer(specialLayer.description);
    }

    private bool IsPlayerDiggingHere()
    {
        var level = World.level;
        return level != null && level.IsPlayerDigging(this);
    }

    private void DeepenMeshes()
    {
        // Each mesh is rewritten in place (same layout every layer), so stepping down allocates nothing.
        if (pitData != null) SetPitMesh(pitProfile.SetPitDepth(pitData, layerCount, PitMesh()));
        if (wallData != null) SetWallMesh(pitProfile.SetWallDepth(wallData, layerCount, WallMesh()));
        if (ladderData != null)
        {
            pitProfile.SetLadderDepth(ladderData, layerCount);
            if (ladderFilter != null) ReplaceMesh(ladderFilter, pitProfile.LadderMesh(ladderData, ladderFilter.sharedMesh));
        }
        if (elevatorData != null && elevatorFilter != null) ReplaceMesh(elevatorFilter, pitProfile.SetElevatorDepth(elevatorData, layerCount, elevatorFilter.sharedMesh));
        if (environmentData != null && environmentFilter != null) ReplaceMesh(environmentFilter, pitProfile.SetEnvironmentDepth(environmentData, layerCount, environmentFilter.sharedMesh));
    }

    /// <summary>Called by the layer being dug when its last block goes; the pit steps one layer down.</summary>
    public void LayerCompleted()
    {
        if (layerCount == 2)
        {
            if (borderline != null)
                Tween.Scale(borderline, new Vector3(borderline.transform.localScale.X, 0, borderline.transform.localScale.Z), vanishTime)
                    .SetEase(Ease.InOutQuad).SetOnComplete(borderlineVanished ??= BorderlineVanished);
            if (backWallTop != null)
                Tween.Scale(backWallTop, new Vector3(backWallTop.transform.localScale.X, 0, backWallTop.transform.localScale.Z), vanishTime)
                    .SetEase(Ease.InOutQuad).SetOnComplete(topVanished ??= TopVanished);
        }
        else if (wallData != null)
        {
            SetWallMesh(pitProfile.SetWallTop(wallData, layerCount, WallMesh()));
        }

        ladder?.SetBottom(depth);
        elevator?.SetBottom(depth);
        portal?.SetBottom(depth);

        AddLayer(true);
        previousLayer.Enable(digColor, true);
        UpdateProgress();
        Milestones.LayerDug(this);
    }

    /// <summary>Switches the ladder on if the tile still waits for it.</summary>
    public void EnableLadder()
    {
        if (!enableLadder) return;
        ladder?.Enable();
        enableLadder = false;
    }

    public void TopVanished()
    {
        if (backWallTop == null) return;
        Destroy(backWallTop);
        backWallTop = null;
    }

    public void BorderlineVanished() => borderline?.SetActive(false);
}
