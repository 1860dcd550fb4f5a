using Delve.Engine.Core;
using Raylib_cs;

namespace Delve.Desktop.App;

/// <summary>Saves what has been drawn so far this frame as a PNG (call before EndDrawing).</summary>
public static class Screenshot
{
    /// <summary>True when the file was written; failures are logged.</summary>
    public static bool Save(string file)
    {
        try
        {
            var full = Path.GetFullPath(file);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            // Batched 2D draws are only in the frame buffer once the batch is flushed.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            bool ok = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            if (ok) Debug.Log("Screenshot saved: " + full);
            else Debug.LogError("Screenshot could not be written: " + full);
            return ok;
        }
        catch (Exception e)
        {
            Debug.LogError("Screenshot could not be written: " + e.Message);
            return false;
        }
    }

    /// <summary>A fresh file name in <paramref name="folder"/>: screenshot-YYYYMMDD-HHMMSS.png.</summary>
    public static string NewName(string folder) =>
        Path.Combine(folder, "screenshot-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", System.Globalization.CultureInfo.InvariantCulture) + ".png");
}
