using System.Globalization;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>Where each level's best run is kept: beside the save, one small text file per level, written the save's safe way.</summary>
public static class GhostFiles
{
    /// <summary>A ghost file larger than this is damage (ten minutes of poses take about 1.2 MB).</summary>
    public const int SizeLimit = 2 * 1024 * 1024;

    /// <summary>The file of <paramref name="level"/>'s best run, or null for a game with no save folder.</summary>
    public static string? PathOf(Engine engine, int level) =>
        engine.Options.SaveDirectory is string folder
            ? Path.Combine(folder, "ghost-level" + level.ToString(CultureInfo.InvariantCulture) + ".txt")
            : null;

    /// <summary>The best run kept for <paramref name="level"/>; null when there is none, or (with one log line) when it cannot be used.</summary>
    public static GhostTrack? Load(Engine engine, int level)
    {
        if (PathOf(engine, level) is not string path || !File.Exists(path)) return null;
        string? text = SafeTextFile.Read(path, SizeLimit, out string problem);
        var track = text == null ? null : GhostTrack.Parse(text, out problem);
        if (track != null && track.Level != level)
        {
            problem = $"it is the ghost of level {track.Level}";
            track = null;
        }
        if (track == null) engine.Log.Error($"The ghost file {path} is ignored: {problem}");
        return track;
    }

    /// <summary>Keeps <paramref name="track"/> as the best run of its level; a failure is logged and costs nothing else.</summary>
    public static void Save(Engine engine, GhostTrack track)
    {
        if (PathOf(engine, track.Level) is not string path) return;
        string? problem = SafeTextFile.Write(path, track.Format());
        if (problem != null) engine.Log.Error($"The ghost of level {track.Level} could not be kept in {path}: {problem}");
        else engine.Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Best run of level {track.Level} kept as a ghost ({track.Stars} stars, {track.Seconds:0.0} s)"));
    }
}
