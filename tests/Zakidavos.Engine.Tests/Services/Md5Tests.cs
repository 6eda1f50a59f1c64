using Zakidavos.Engine.Services;

namespace Zakidavos.Engine.Tests.Services;

public class Md5Tests
{
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("message digest", "f96b697d7cb7938d525a2f31aaf161d0")]
    [InlineData("修复时间：", "48ae3d7641b46ea49ff8301a5d01adb1")]
    public void HexOfUtf8Text(string text, string expected) => Assert.Equal(expected, Md5.Hex(text));
}
