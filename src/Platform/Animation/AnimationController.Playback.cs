namespace Barnrunner.Platform;

public sealed partial class AnimationController
{
    // A very short looping clip cannot take over a long frame: after this many passes the rest is skipped.
    private const int MaxPassesPerAdvance = 64;

    private int current = -1;
    private float clipTime;     // position in the current clip, 0..length
    private float playedTime;   // clip time played since the state was entered
    private bool entryPending;  // the entered state's time-0 events are still due

    private int previous = -1;
    private float fadeElapsed;
    private float fadeDuration;

    /// <summary>One late update: play the clip (firing its events), run the fade, then take at most one transition.</summary>
    private void Advance(float dt)
    {
        int v = version;
        if (entryPending)
        {
            entryPending = false;
            if (!FireStartEvents(current, v)) return;
        }

        StateTime += dt;
        float played = dt * speed;
        playedTime += played;
        if (!PlayClip(current, ref clipTime, played, v)) return;

        if (previous >= 0)
        {
            fadeElapsed += dt;
            if (fadeElapsed >= fadeDuration) previous = -1;
        }

        var next = FindTransition();
        if (next != null) Take(next, v);
    }

    /// <summary>Moves a clip on by <paramref name="played"/> seconds, firing each event it crosses once per pass; false if an event swapped the graph.</summary>
    private bool PlayClip(int state, ref float time, float played, int v)
    {
        if (played <= 0) return true;
        var clip = stateClips[state];
        float length = clip.Length;
        if (!clip.Loop)
        {
            // A clip that does not loop holds its last frame and fires nothing more.
            float end = Math.Min(time + played, length);
            float from = time;
            time = end;
            return end <= from || FireEvents(state, from, end, v);
        }

        float target = time + played;
        float start = time;
        for (int pass = 0; target >= length; pass++)
        {
            if (!FireEvents(state, start, length, v)) return false;
            target -= length;
            start = 0;
            if (pass >= MaxPassesPerAdvance) target %= length;
            if (!FireStartEvents(state, v)) return false;
        }
        time = target;
        return FireEvents(state, start, target, v);
    }

    private CompiledTransition? FindTransition()
    {
        var own = outgoing[current];
        for (int i = 0; i < own.Length; i++)
            if (Holds(own[i])) return own[i];
        for (int i = 0; i < fromAny.Length; i++)
            if (fromAny[i].To != current && Holds(fromAny[i])) return fromAny[i];
        return null;
    }

    private bool Holds(CompiledTransition t)
    {
        if (t.ExitTime is float exit && NormalizedTime < exit) return false;
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Length; i++)
        {
            var c = conditions[i];
            int value = values[c.Slot];
            bool ok = c.Mode switch
            {
                ConditionMode.IsTrue or ConditionMode.Triggered => value != 0,
                ConditionMode.IsFalse => value == 0,
                ConditionMode.Equals => value == c.Threshold,
                ConditionMode.NotEqual => value != c.Threshold,
                ConditionMode.Greater => value > c.Threshold,
                ConditionMode.Less => value < c.Threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    private void Take(CompiledTransition t, int v)
    {
        var consumed = t.ConsumedTriggers;
        for (int i = 0; i < consumed.Length; i++) values[consumed[i]] = 0;

        if (t.Duration > 0)
        {
            previous = current;
            fadeElapsed = 0;
            fadeDuration = t.Duration;
        }
        else
        {
            previous = -1;
        }

        current = t.To;
        CurrentState = stateNames[current];
        StateTime = 0;
        clipTime = 0;
        playedTime = 0;
        FireStartEvents(current, v);
    }
}
