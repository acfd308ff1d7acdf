/*
 * Looks texts up in a table that a test device serves as a packaged file. StringTable.Resources is
 * static, so Dispose clears it lest the table outlive its test.
 */
using Tavrin.Core.Legacy;
using Tavrin.Testing;

namespace Tavrin.Core.Tests.Legacy;

public sealed class StringTableTests : IDisposable
{
    public void Dispose() => StringTable.Resources = null;

    [Theory]
    [InlineData("title", null, "first")]
    [InlineData("title", "fallback", "first")]
    [InlineData("", null, "hello")]
    [InlineData("missing", null, null)]
    [InlineData("missing", "fallback", "fallback")]
    public void ATextIsFoundWhateverItsCaseOrElseDefaults(string key, string? defaultValue, string? expected)
    {
        // Two keys differ only in case and the earlier one wins; an empty key goes through
        // defaultKey, itself matched regardless of case.
        var table = """
            {"defaultKey":"Greeting","items":[
                {"key":"Title","value":"first"},{"key":"title","value":"second"},{"key":"greeting","value":"hello"}]}
            """u8;
        StringTable.Resources = new TestDevice { PackagedFiles = { ["StringTable.json"] = table.ToArray() } };

        Assert.Equal(expected, StringTable.Get(key, defaultValue));
    }
}
