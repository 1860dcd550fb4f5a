using System.Text.Json;

namespace Delve.Game.Platform;

// A worker in the run summary: whether it is hired, what it is doing, and its sales so far.
public static partial class GameHost
{
    private static void WriteWorker(Utf8JsonWriter w, AIUnit a)
    {
        w.WriteString("status", WorkerStatus(a));
        w.WriteString("name", a.name);
        w.WriteBoolean("hired", a.hired);
        w.WriteNumber("way", a.way);
        w.WriteNumber("wayPoint", a.wayPoint);
        w.WriteBoolean("workOnMonument", a.workOnMonument);
        w.WriteNumber("sales", a.salesThisRun);
    }

    /// <summary>One word for what the worker is doing now.</summary>
    public static string WorkerStatus(AIUnit a)
    {
        if (!a.hired) return "notHired";
        if (a.sleeping) return "sleeping";
        if (a.elevator != null) return "riding";
        if (a.ladder != 0) return "climbing";
        if (a.keepSelling) return "selling";
        return a.way switch { 0 => "walkingIn", 1 => "digging", _ => "delivering" };
    }
}
