namespace Delve.Game.Lifecycle.Economy;

/// <summary>Tree decoration of a tile.</summary>
public partial class EnvironmentSO
{
    public string name = "Environment";
    public Mesh? treeModel;
    public Material? material;
    /// <summary>Tint of the tree material; (0, 0, 0, 0) keeps the material's own colour.</summary>
    public Color color = Color.clear;
    public float scaleFactor = 1f;
}
