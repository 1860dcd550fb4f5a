namespace Delve.Desktop.Rendering;

/// <summary>Finds shipped files under assets/: beside the program first, then up from the working folder (dotnet run).</summary>
public static class AssetPaths
{
    public static string? Find(string relative)
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "assets", relative);
        if (File.Exists(beside)) return beside;
        var dir = new DirectoryInfo(Directory.GetCurrentDirectory());
        while (dir != null)
        {
            var p = Path.Combine(dir.FullName, "assets", relative);
            if (File.Exists(p)) return p;
            dir = dir.Parent;
        }
        return null;
    }
}
