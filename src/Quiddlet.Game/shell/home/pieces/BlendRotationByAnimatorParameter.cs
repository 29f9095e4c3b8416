namespace Zandrel.EngineDelivery.Vfx;

/// <summary>Turns its object between two angles, in degrees, as an animator's parameter moves between two values.</summary>
public sealed class BlendRotationByAnimatorParameter(Animator animator, AnimatorId parameter) : Component
{
    public required float MinParamValue { get; init; }
    public required float MaxParamValue { get; init; }
    public required float MinRotation { get; init; }
    public required float MaxRotation { get; init; }

    protected override void OnLateUpdate()
    {
        var progress = MathF.Abs(animator.GetFloat(parameter) - MinParamValue) / MathF.Abs(MaxParamValue - MinParamValue);
        Object.Rotation = float.Lerp(MinRotation, MaxRotation, Math.Clamp(progress, 0, 1));
    }
}
