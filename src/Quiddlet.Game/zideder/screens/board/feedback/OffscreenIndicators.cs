/*
 * Refresh places both pins first and then, if both are shown, moves them apart where they would
 * overlap. Place takes a shown pin's X from its token again, so the pushes of earlier refreshes
 * don't add up.
 */
using Zideder.Utils;

namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>Decides where the two tokens' indicators are shown. Its object is the window that a token counts as visible in.</summary>
public sealed class OffscreenIndicators(OffscreenIndicatorView user, OffscreenIndicatorView opponent) : Component
{
    public OffscreenIndicatorView User => user;

    public OffscreenIndicatorView Opponent => opponent;

    public void Refresh()
    {
        Place(user);
        Place(opponent);
        if (user.CurrentState == OffscreenIndicatorView.State.Showed && opponent.CurrentState == OffscreenIndicatorView.State.Showed)
        {
            PushApart();
        }
    }

    private void Place(OffscreenIndicatorView indicator)
    {
        if (indicator.Target.IsPartiallyInsideFrom(Object))
        {
            indicator.Hide();
            return;
        }

        var (window, token) = (Object.WorldBounds, indicator.Target.WorldBounds.Center);
        var isBottom = token.Y < window.Center.Y;
        indicator.Show(new(token.X, isBottom ? window.Min.Y : window.Max.Y), isBottom);
    }

    private void PushApart()
    {
        var gap = user.Object.Position - opponent.Object.Position;
        var overlap = ((user.GetWidth() + opponent.GetWidth()) / 2) - Math.Abs(gap.X);
        // Pins at different heights lie on opposite edges and can't cover each other.
        if (Math.Abs(gap.Y) >= 0.001f || overlap <= 0) return;

        // With widths of 124 and a gap.X of 40, overlap is 84: each moves 42, which leaves them
        // 124 apart, just touching.
        var push = gap.X > 0 ? overlap / 2 : -overlap / 2;
        user.Translate(push);
        opponent.Translate(-push);
    }
}
