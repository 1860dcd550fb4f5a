using System.Numerics;
using Delve.Engine.Core;
using Delve.Engine.Rendering;
using Raylib_cs;
using EngineColor = Delve.Engine.Core.Color;

namespace Delve.Desktop.Rendering;

// World labels queued by the game or the UI for this frame, drawn inside the 3D pass with depth.
public sealed partial class SceneRenderer
{
    private struct Label
    {
        public string text;
        public Vector3 position;
        public float height;
        public EngineColor color;
        public float outline;
    }

    private Label[] labels = new Label[32];
    private int labelCount;

    /// <summary>
    /// Queues a label for the next <see cref="Render"/>: centred on <paramref name="position"/>,
    /// <paramref name="height"/> metres tall, facing the camera, hidden by geometry in front of it.
    /// <paramref name="outline"/> is a fraction of the height (0 for none). The queue empties every frame.
    /// </summary>
    public void AddLabel(string text, Vector3 position, float height, EngineColor color, float outline = 0.06f)
    {
        if (labelCount == labels.Length) Array.Resize(ref labels, labels.Length * 2);
        labels[labelCount++] = new Label { text = text, position = position, height = height, color = color, outline = outline };
    }

    private void DrawLabels(Camera cam)
    {
        var right = cam.transform.right;
        var up = cam.transform.up;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        if (text != null)
            for (int i = 0; i < labelCount; i++)
            {
                ref var l = ref labels[i];
                text.DrawWorld(l.text, l.position, l.height, l.color, right, up, l.outline);
                l.text = null!;
            }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        stats?.Stage(RenderStats.Labels);
        if (drawWorldOverlay != null)
        {
            try { drawWorldOverlay(); }
            catch (Exception e) { Debug.LogException(e); }
            Rlgl.DrawRenderBatchActive();
        }
        stats?.Stage(RenderStats.WorldCanvases);
    }
}
