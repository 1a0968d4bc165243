/*
 * Checks line breaking and that a label's preferred height agrees with it. TextWrapper takes the
 * measuring function as an argument, so the first class can use a fixed width per character, while
 * the second uses the approximate measurer on a real Text in a UiFixture.
 */
using Decant.Engine.UI;

namespace Decant.Engine.Tests.UI;

public class TextWrapperTests
{
    // Ten units per character keeps the expected breaks easy to read.
    private static float Measure(string s) => s.Length * 10f;

    /// <summary>
    /// At width 90 filling lines greedily would give "aa bb cc|dd"; "cc" moves down to keep "dd"
    /// company, and this is done per paragraph. "three" stays alone at width 80 because "two three"
    /// needs 90.
    /// </summary>
    [Theory]
    [InlineData("one two three", 1000f, true, "one two three")]
    [InlineData("one two three", 80f, true, "one two|three")]
    [InlineData("one two three", 30f, true, "one|two|thr|ee")]
    [InlineData("one two three", 30f, false, "one two three")]
    [InlineData("a\nb c", 1000f, true, "a|b c")]
    [InlineData("abcdefgh", 30f, true, "abc|def|gh")]
    [InlineData("", 30f, true, "")]
    [InlineData("aa bb cc dd", 90f, true, "aa bb|cc dd")]
    [InlineData("aa bb cc dd\nee ff gg hh", 90f, true, "aa bb|cc dd|ee ff|gg hh")]
    [InlineData("aaaaaaa bb", 80f, true, "aaaaaaa|bb")]
    [InlineData("aa bbbbbbb", 80f, true, "aa|bbbbbbb")]
    public void Breaks_at_spaces_inside_words_only_when_it_must_and_leaves_no_word_alone_on_a_last_line(string text, float width, bool wrap, string expected)
    {
        Assert.Equal(expected, string.Join('|', TextWrapper.Wrap(text, width, wrap, Measure)));
    }
}

public class TextLayoutTests
{
    [Theory]
    [InlineData("one two three four")]
    [InlineData("abcdefghijklmnop")]
    [InlineData("a\r\nb")]
    public void A_texts_height_counts_the_lines_the_host_will_draw(string content)
    {
        Text? text = null;
        _ = new UiFixture(() =>
        {
            var canvas = UIFactory.Canvas("Canvas");
            text = UIFactory.Text(canvas.transform, "Label", content, fontSize: 20f);
            text.wrap = true;
            // Coinciding anchors make sizeDelta the real width, 50, which is also the width passed
            // to Wrap below.
            text.rectTransform.anchorMin = text.rectTransform.anchorMax = new Vector2(0.5f, 0.5f);
            text.rectTransform.sizeDelta = new Vector2(50f, 40f);
        });
        var measurer = ApproximateTextMeasurer.Instance;
        float lineHeight = measurer.Measure("Ag", 20f, FontWeight.Regular).Y;

        var drawn = TextWrapper.Wrap(content, 50f, true, s => measurer.Measure(s, 20f, FontWeight.Regular).X);
        // With a single line, a height that ignored wrapping would pass too.
        Assert.True(drawn.Count > 1);
        Assert.Equal(drawn.Count * lineHeight, text!.preferredHeight, 3);
    }
}
