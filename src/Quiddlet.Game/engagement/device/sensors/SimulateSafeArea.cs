/*
 * Steps through the simulated phones on a key press, scales the chosen phone's fractions to the
 * screen and hands the area to the fixers in the scene. Outside development builds it destroys its
 * own object on creation.
 */
using Zandrel.Platform.Sensors;

namespace Zandrel.SafeAreaUtils;

/// <summary>A development tool: each press of a key fits every <see cref="SafeAreaFixer"/> to the next simulated phone.</summary>
public sealed class SimulateSafeArea : Component
{
    private static readonly Simulator[] Simulators = Enum.GetValues<Simulator>();

    private int _simulatorsIndex;

    public Key KeySafeArea { get; init; } = Key.A;

    public void ToggleSafeArea()
    {
        // Moves on before reading, so the first press shows iPhoneX, not None. After iPhoneXsMax,
        // (2 + 1) % 3 gives 0, which is None again.
        _simulatorsIndex = (_simulatorsIndex + 1) % Simulators.Length;
        var area = GetSimulatedSafeAreaFor(Simulators[_simulatorsIndex]);
        foreach (var fixer in Scenes.FindAll<SafeAreaFixer>()) fixer.ApplySafeArea(area);
    }

    protected override void OnCreated()
    {
        if (!App.IsDevelopmentBuild) Object.Destroy();
    }

    protected override void OnUpdate()
    {
        if (Input.KeyDown(KeySafeArea)) ToggleSafeArea();
    }

    private static Rect GetSimulatedSafeAreaFor(Simulator device)
    {
        var screen = DeviceSensors.Current.ScreenSize;
        // A square screen counts as landscape.
        var fractions = SimulatedSafeAreas.For(device, isPortrait: screen.X < screen.Y);
        return new(fractions.Min * screen, fractions.Size * screen);
    }
}
