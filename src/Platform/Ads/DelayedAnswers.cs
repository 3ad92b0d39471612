/*
 * Advance counts the waiting loads down by frame time and hands those that have run out to Answer,
 * which also serves callers that keep no delay.
 */
namespace Barnrunner.Platform;

/// <summary>Loads a service has decided on, each answered once its delay has run out.</summary>
internal sealed class DelayedAnswers
{
    private readonly List<(Advert Advert, float Left, bool Fills)> items = new();

    public int Count => items.Count;

    public void Add(Advert advert, float seconds, bool fills) => items.Add((advert, seconds, fills));

    public void Advance(float realSeconds)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            item.Left -= realSeconds;
            if (item.Left > 0f)
            {
                // The tuple is a copy, so the reduced time must be written back.
                items[i] = item;
                continue;
            }
            // Stepping back keeps the load that slides into this slot from being skipped.
            items.RemoveAt(i--);
            Answer(item.Advert, item.Fills);
        }
    }

    public static void Answer(Advert advert, bool fills)
    {
        if (fills) advert.AnswerLoaded();
        else advert.AnswerFailed("no fill");
    }
}
