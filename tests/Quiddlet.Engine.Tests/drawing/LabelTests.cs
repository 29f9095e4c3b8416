/*
 * Guards whatever a label reuses between frames: one label is moved, turned and scaled through
 * forty frames, and each picture is compared byte for byte with that of a newly made label in the
 * same place.
 */
namespace Quiddlet.Engine.Tests;

public sealed class LabelTests
{
    [Fact]
    public void A_label_that_moves_and_turns_every_frame_draws_as_a_new_one_would_in_its_place()
    {
        using var driver = new Driver();
        var moving = driver.Show(NewLabel());
        for (var frame = 0; frame < 40; frame++)
        {
            var (shift, turn, scale) = (new Vector2(frame * 7.3f, frame * -3.1f), frame * 4.5f, 1 + (frame * 0.01f));
            Place(moving, shift, turn, scale);
            using var drawn = driver.Host.Render();

            // The two labels must never be in one picture, so the moving one is hidden while its
            // reference is drawn.
            moving.SetActive(false);
            var fresh = driver.Show(NewLabel());
            Place(fresh, shift, turn, scale);
            using var expected = driver.Host.Render();
            // Destroyed at once, not at the end of a frame, so that it can't appear in the next
            // picture.
            fresh.DestroyImmediately();
            moving.SetActive(true);

            Assert.True(drawn.Bytes.AsSpan().SequenceEqual(expected.Bytes), $"frame {frame} differs");
        }
    }

    private static SceneObject NewLabel() => new SceneObject("Text").Sized(700, 240).Also(new Label
    {
        Typeface = TestFont.Value,
        Rich = true,
        Text = "Spin <color=#FF0000>the</color> wheel",
        OutlineWidth = 3,
        OutlineColor = Color.White,
    });

    private static void Place(SceneObject label, Vector2 shift, float turn, float scale) =>
        (label.Shift, label.LocalRotation, label.LocalScale) = (shift, turn, new(scale));
}
