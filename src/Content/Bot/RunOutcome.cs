using System.Globalization;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>How the current level's run stands, read off its run controller and finish.</summary>
public readonly record struct RunOutcome(int Level, string Outcome, int Stars, int Gold, float Time)
{
    public const string Finished = "finished";
    public const string Dead = "dead";
    public const string Stopped = "stopped";

    public bool IsOver => Outcome != Stopped;

    /// <summary>Reads the active scene: finished once the end panel shows, dead once the death sequence began. The timer runs on after the finish, so the first outcome that is over is the run's.</summary>
    public static RunOutcome Read(Engine engine)
    {
        Find(engine, out var coin, out var finish);
        return Of(engine.Scenes.ActiveIndex, coin, finish);
    }

    /// <summary>The active scene's first run controller and finish, either null when it has none.</summary>
    internal static void Find(Engine engine, out CoinScript? coin, out OyunSonu? finish)
    {
        coin = null;
        finish = null;
        var objects = engine.Scenes.Active?.Objects;
        if (objects == null) return;
        for (int i = 0; i < objects.Count && (coin == null || finish == null); i++)
        {
            coin ??= objects[i].GetComponent<CoinScript>();
            finish ??= objects[i].GetComponent<OyunSonu>();
        }
    }

    internal static RunOutcome Of(int level, CoinScript? coin, OyunSonu? finish)
    {
        int gold = coin?.altin ?? 0;
        float time = finish?.second ?? 0f;
        if (finish?.oyunSon != null && finish.oyunSon.ActiveSelf)
            return new RunOutcome(level, Finished, finish.yildizSayisi, gold, time);
        if (coin != null && coin.slerp)
            return new RunOutcome(level, Dead, 0, gold, time);
        return new RunOutcome(level, Stopped, 0, gold, time);
    }

    /// <summary>The report line: <c>{"level":1,"outcome":"finished","stars":3,"gold":36,"time":38.5,"frames":2400}</c>.</summary>
    public string ToJson(long frames) => string.Create(CultureInfo.InvariantCulture,
        $"{{\"level\":{Level},\"outcome\":\"{Outcome}\",\"stars\":{Stars},\"gold\":{Gold},\"time\":{Time:0.0},\"frames\":{frames}}}");
}
