namespace TileTrio.Engine.Tweening;

/// <summary>
/// Advances every top-level tween once per frame, after routines. Callbacks may kill or create tweens while
/// it iterates: killed ones are skipped and swept out afterwards; new ones are appended and get their first,
/// zero-time update in the same pass.
/// </summary>
internal static class TweenRunner
{
    private static List<Tween> _tweens => World.current.tweens;
    private static bool _hasDead { get => World.current.tweensHaveDead; set => World.current.tweensHaveDead = value; }

    internal static void Add(Tween tween) => _tweens.Add(tween);

    internal static void Update(float deltaTime, float unscaledDeltaTime)
    {
        var tweens = _tweens;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (!t.isActive || t.owner != null) { _hasDead = true; continue; }
            if (t.isTargetGone)
            {
                t.Kill();
                _hasDead = true;
                continue;
            }
            float delta = t.fresh ? 0f : t.isRealTime ? unscaledDeltaTime : deltaTime;
            t.fresh = false;
            try { t.Advance(delta); }
            catch (Exception e)
            {
                // A failing getter or setter would fail every frame: drop the tween.
                Log.Error($"A tween of '{t.target}' failed and was killed: {e}");
                t.Kill();
            }
            if (!t.isActive) _hasDead = true;
        }
        if (_hasDead) RemoveDead();
    }

    internal static int KillTweensOf(object target, bool complete)
    {
        int killed = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (!t.isActive || t.owner != null) continue;
            if (t is Sequence s) killed += s.KillChildrenOf(target, complete);
            if (!ReferenceEquals(t.tweenTarget, target) || !t.isActive) continue;
            t.Kill(complete);
            killed++;
        }
        _hasDead |= killed > 0;
        return killed;
    }

    internal static bool IsTweening(object target)
    {
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.isActive && t.owner == null && ReferenceEquals(t.tweenTarget, target)) return true;
        }
        return false;
    }

    private static void RemoveDead()
    {
        int w = 0;
        for (int r = 0; r < _tweens.Count; r++)
        {
            var t = _tweens[r];
            if (t.isActive && t.owner == null) _tweens[w++] = t;
        }
        _tweens.RemoveRange(w, _tweens.Count - w);
        _hasDead = false;
    }
}
