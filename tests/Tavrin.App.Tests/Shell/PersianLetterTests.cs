using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using Tavrin.LocalServer;

namespace Tavrin.App.Tests.Shell;

/// <summary>Persian writes its yeh and kaf with letters of its own, which the Arabic ones look like but do not sort or search as.</summary>
public sealed class PersianLetterTests
{
    private static readonly char[] ArabicLetters = ['\u064A', '\u0649', '\u0643'];

    /// <summary>
    /// Every text of the game's own, from the table of texts, the markup and the code, and every text that the local server
    /// hands it to show, is a literal, a constant or a text resource of one of these assemblies, such as the question bank.
    /// Markup is compiled into code, so its texts are literals too.
    /// </summary>
    [Fact]
    public void NoTextThatTheGameShowsHasAnArabicYehOrKaf()
    {
        var assemblies = new[] { typeof(Strings).Assembly, typeof(MessageBox).Assembly, typeof(LocalGameServer).Assembly };
        var texts = assemblies.SelectMany(assembly => TextsOf(assembly).Select(text => $"{assembly.GetName().Name}: {text}")).ToList();
        Assert.Contains("Tavrin.App: " + Strings.AreYouSure, texts);
        Assert.Contains("Tavrin.App: قوانین رو قبول دارم", texts);
        Assert.Contains(texts, text => text.StartsWith("Tavrin.LocalServer: ", StringComparison.Ordinal) && text.Contains("\"text\""));
        var arabic = texts.Where(text => text.IndexOfAny(ArabicLetters) >= 0).ToList();
        Assert.True(arabic.Count == 0, "Arabic letters in\n" + string.Join('\n', arabic));
    }

    private static IEnumerable<string> TextsOf(Assembly assembly)
    {
        using var file = new PEReader(File.OpenRead(assembly.Location));
        var metadata = file.GetMetadataReader();
        var texts = new List<string>();
        for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = metadata.GetNextHandle(handle))
        {
            texts.Add(metadata.GetUserString(handle));
        }

        foreach (var field in metadata.FieldDefinitions.Select(metadata.GetFieldDefinition))
        {
            if (field.GetDefaultValue() is { IsNil: false } handle && metadata.GetConstant(handle) is
                { TypeCode: ConstantTypeCode.String } constant)
            {
                var value = metadata.GetBlobReader(constant.Value);
                texts.Add(value.ReadUTF16(value.Length));
            }
        }

        foreach (var name in assembly.GetManifestResourceNames().Where(name => name.EndsWith(".json", StringComparison.Ordinal)))
        {
            using var reader = new StreamReader(assembly.GetManifestResourceStream(name)!);
            texts.AddRange(reader.ReadToEnd().Split('\n'));
        }

        return texts;
    }
}
