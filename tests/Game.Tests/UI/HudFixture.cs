namespace Delve.Game.Tests.UI;

/// <summary>
/// The heads-up display built from its template: on its own in a fresh scene with a camera, or over
/// the real world of a <see cref="WorldFixture"/>. Frames are 1/60 s.
/// </summary>
public static class HudFixture
{
    public const float FrameTime = 1f / 60f;

    /// <summary>A fresh scene at <paramref name="width"/> × <paramref name="height"/> with a camera and the display, one frame run.</summary>
    public static MainUI Bare(int width, int height)
    {
        var scene = Scene.Reset();
        GameStatics.Reset();
        Debug.console = false;
        Screen.SetSize(width, height);
        var camObj = new GameObject("Main Camera");
        camObj.transform.position = new Vector3(0f, 11f, -9f);
        camObj.transform.LookAt(new Vector3(0f, -1f, 1.5f));
        var cam = camObj.AddComponent<Camera>();
        Camera.main = cam;
        var ui = Component.Instantiate(HudTemplate.Create(cam), null).GetComponent<MainUI>()!;
        scene.RunFrame(FrameTime);
        return ui;
    }

    /// <summary>The world's display (built here over its camera when the scene root has none), with the icon positions read.</summary>
    public static MainUI Over(WorldFixture w)
    {
        var ui = MainUI.current ?? Component.Instantiate(HudTemplate.Create(Camera.main), null).GetComponent<MainUI>()!;
        w.Step(2);
        return ui;
    }

    public static void Run(float seconds)
    {
        int frames = (int)MathF.Round(seconds / FrameTime);
        for (int i = 0; i < frames; i++) Scene.Active.RunFrame(FrameTime);
    }
}
