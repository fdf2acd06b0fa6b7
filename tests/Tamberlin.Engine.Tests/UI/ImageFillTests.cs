/*
 * Checks which part of a rect and of its sprite a filled Image shows. FilledImage builds the image
 * with a method, origin and amount, and GetFilledPart then returns the visible rect and hands out
 * the two sprite corners that go with it.
 */
using System.Numerics;

namespace Tamberlin.Engine.Tests.UI;

public sealed class ImageFillTests
{
    /// <summary>
    /// At 0.3 this leaves 30 of the width or 6 of the height. From the right that starts at 50 − 30
    /// = 20, from the top at 10 − 6 = 4. The sprite's v runs downwards, so the bottom part has v
    /// from 0.7 to 1.
    /// </summary>
    private static readonly Rect Bar = new(-50f, -10f, 100f, 20f);

    private static Image FilledImage(Image.FillMethod method, int origin, float amount)
    {
        var canvas = UiObject.CreateCanvas("hud");
        var image = UiObject.Create("power bar", canvas.transform).AddComponent<Image>();
        image.type = Image.Type.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = amount;
        return image;
    }

    [Theory]
    [InlineData(Image.FillMethod.Horizontal, 0, -50f, -10f, 30f, 20f, 0f, 0f, 0.3f, 1f)]
    [InlineData(Image.FillMethod.Horizontal, 1, 20f, -10f, 30f, 20f, 0.7f, 0f, 1f, 1f)]
    [InlineData(Image.FillMethod.Vertical, 0, -50f, -10f, 100f, 6f, 0f, 0.7f, 1f, 1f)]
    [InlineData(Image.FillMethod.Vertical, 1, -50f, 4f, 100f, 6f, 0f, 0f, 1f, 0.3f)]
    public void A_filled_image_shows_its_fraction_from_its_origin_with_the_matching_part_of_the_sprite(
        Image.FillMethod method, int origin, float x, float y, float w, float h, float uMin, float vMin, float uMax, float vMax)
    {
        EngineFixture.NewEngine();
        var image = FilledImage(method, origin, 0.3f);
        var shown = image.GetFilledPart(Bar, out var spriteMin, out var spriteMax);

        Assert.Equal(x, shown.x, 4);
        Assert.Equal(y, shown.y, 4);
        Assert.Equal(w, shown.width, 4);
        Assert.Equal(h, shown.height, 4);
        Assert.Equal(new Vector2(uMin, vMin), spriteMin);
        Assert.Equal(uMax, spriteMax.X, 5);
        Assert.Equal(vMax, spriteMax.Y, 5);
    }

    [Fact]
    public void The_fill_amount_stays_within_0_and_1_and_adds_up_in_single_precision()
    {
        EngineFixture.NewEngine();
        var image = FilledImage(Image.FillMethod.Horizontal, 0, 0f);
        // 0.01 has no exact float, and a hundred rounded sums end just below 1; the next step
        // passes 1 and is held there.
        for (int i = 0; i < 100; i++) image.fillAmount += 0.01f;
        Assert.True(image.fillAmount < 1f);
        image.fillAmount += 0.01f;
        Assert.Equal(1f, image.fillAmount);
        image.fillAmount += 0.01f;
        Assert.Equal(1f, image.fillAmount);

        image.fillAmount = -0.5f;
        Assert.Equal(0f, image.fillAmount);
        // A simple image ignores the amount, which is 0 here, and shows the whole rect.
        image.type = Image.Type.Simple;
        Assert.Equal(Bar, image.GetFilledPart(Bar, out _, out _));
    }
}
