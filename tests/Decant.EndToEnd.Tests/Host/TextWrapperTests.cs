/*
 * Checks line breaking against a made-up font in which a line's width is ten times its length,
 * joining the resulting lines with a bar for comparison.
 */
using Decant.Host.Text;

namespace Decant.EndToEnd.Tests.Host;

public class TextWrapperTests
{
    // Ten units per character keeps the expected breaks easy to read.
    private static float Measure(string s) => s.Length * 10f;

    /// <summary>
    /// At width 80, "one two" measures 70 and fits, while the whole text needs 130; at 30, "three"
    /// measures 50 and splits.
    /// </summary>
    [Theory]
    [InlineData("one two three", 1000f, true, "one two three")]
    [InlineData("one two three", 80f, true, "one two|three")]
    [InlineData("one two three", 30f, true, "one|two|thr|ee")]
    [InlineData("one two three", 30f, false, "one two three")]
    [InlineData("a\nb c", 1000f, true, "a|b c")]
    [InlineData("abcdefgh", 30f, true, "abc|def|gh")]
    [InlineData("", 30f, true, "")]
    public void Breaks_at_spaces_and_inside_words_only_when_it_must(string text, float width, bool wrap, string expected)
    {
        Assert.Equal(expected, string.Join('|', TextWrapper.Wrap(text, width, wrap, Measure)));
    }
}
