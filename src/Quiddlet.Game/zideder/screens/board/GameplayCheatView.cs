using Zandrel.Theme;
using Zideder.Core.Domain.Matches;
using static Zandrel.Theme.Kit;

namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>
/// The board's cheats, for development builds. Space opens the result screen. While the wheel waits, its buttons and the keys 1 to 6
/// choose the roll, Shift with a click on a tile puts the token there, and Shift+R puts it back at the start.
/// </summary>
internal sealed class GameplayCheatView(GameplayView view, GameplayPresenter presenter) : Component
{
    private static bool IsShiftHeld => Input.KeyHeld(Key.LeftShift);

    private bool IsWheelWaiting => view.RouletteView.CanRotate;

    public static void Attach(GameplayView view, GameplayPresenter presenter)
    {
        var cheats = new GameplayCheatView(view, presenter);
        var row = HStack().Named("Cheats").Spaced(8).Sized(500, 76).At(Anchor.Top, -70, -112)
            .Holding(Enumerable.Range(0, RouletteView.Slots).Select(cheats.SlotButton))
            .Also(cheats)
            .Under(view);
        row.Object.SiblingIndex = view.RouletteView.Object.SiblingIndex;

        foreach (var tile in view.BoardView.Tiles)
        {
            tile.Also(new TileShortcut(() => cheats.ResetPosition(tile.Object.SiblingIndex + 1)));
        }
    }

    protected override void OnUpdate()
    {
        if (Input.KeyDown(Key.Space) && Input.IsReachable(view.ExitButton)) view.NavigateToResultView();
        if (Input.KeyDown(Key.R)) ResetPosition(MatchPlayer.StartingTile);

        for (var slot = 0; slot < RouletteView.Slots; slot++)
        {
            if (Input.KeyDown(Key.Digit1 + slot)) CheatSpin(slot);
        }
    }

    private SlabButton SlotButton(int slot)
    {
        var button = TileButton(Label(TextStyle.Strong.Light, $"{slot + 1}"), Palette.Panel, radius: 20).Named($"Cheat{slot + 1}").Grow();
        button.Clicked += () => CheatSpin(slot);
        return button;
    }

    private void CheatSpin(int slotIndex)
    {
        if (!IsWheelWaiting) return;

        view.DisablePowerUps();
        view.RouletteView.SpinUntilSlot(slotIndex, clockwise: true).Subscribe().AddTo(this);
    }

    private void ResetPosition(int tile)
    {
        if (IsShiftHeld && IsWheelWaiting && tile < view.BoardView.Tiles.Count) presenter.ResetPlayerPosition(tile);
    }

    private sealed class TileShortcut(Action onPressed) : Component, IPointerHandler
    {
        public void OnPointerDown(PointerEvent pointer) => onPressed();
    }
}
