/*
 * Pins down the exact text of an encoded form and the joining of a base address with a path.
 */
using Zakidavos.Engine.Web;

namespace Zakidavos.Engine.Tests.Web;

public class WebFormTests
{
    [Fact]
    public void EncodesInOrderWithUpperCaseEscapes()
    {
        // A space becomes %20 and not +, the emoji becomes its four UTF-8 bytes, and ~ is escaped
        // while -, _ and . are kept.
        var form = new WebForm().Add("userid", 42).Add("nick", "a b").Add("name", "é修😀").Add("x", "+&=/~-_.").Add("big", -9000000000L);
        Assert.Equal("userid=42&nick=a%20b&name=%C3%A9%E4%BF%AE%F0%9F%98%80&x=%2B%26%3D%2F%7E-_.&big=-9000000000", form.Encode());
    }

    [Theory]
    [InlineData("http://h:1", "game/x", "http://h:1/game/x")]
    [InlineData("http://h:1/", "/game/x", "http://h:1/game/x")]
    [InlineData("http://h:1/root//", "everyday/a", "http://h:1/root/everyday/a")]
    [InlineData("http://h:1/root", "//x", "http://h:1/root/x")]
    public void JoinsWithExactlyOneSlash(string baseAddress, string path, string expected) =>
        Assert.Equal(expected, WebRequest.Join(baseAddress, path));
}
