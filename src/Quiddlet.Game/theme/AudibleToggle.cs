using Zandrel.Presentation.Audio;

namespace Zandrel.Theme;

/// <summary>A toggle that is heard when the player flips it, and not when code does.</summary>
internal abstract class AudibleToggle : Toggle
{
    public override void OnClick(PointerEvent pointer)
    {
        var wasOn = IsOn;
        base.OnClick(pointer);

        // After the change, so that the switch for sound effects is heard going on and not going off.
        if (IsOn != wasOn)
            Sfx.Play("Toggle");
    }
}
