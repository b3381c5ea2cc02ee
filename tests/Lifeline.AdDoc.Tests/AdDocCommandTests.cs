/*
 * Runs the encrypt and decrypt commands in process and checks exit codes, captured output and
 * files. A fixed known answer pins the document format, round trips show that encrypt and decrypt
 * agree, and the remaining tests separate a document that will not decipher (code 1) from a bad
 * command line (code 2). xUnit builds a new instance for each test case, so each one starts with
 * reset process state and its own temporary directory, which Dispose removes.
 */
using System.Text.Json;
using Lifeline.AdDoc;
using Lifeline.Engine.Core;

namespace Lifeline.AdDoc.Tests;

public sealed class AdDocCommandTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("addoc-").FullName;

    public AdDocCommandTests() => ProcessState.ResetAll();

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string PathOf(string name) => Path.Combine(_dir, name);

    /// <summary>
    /// Passes string writers in place of the console, so a test can compare the exact text written
    /// to each stream along with the exit code.
    /// </summary>
    private static (int Code, string Out, string Err) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = AdDocCommand.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }

    private static JsonElement KnownAnswer()
    {
        // Resolved from the test binaries' directory, so the result does not depend on the
        // directory the tests are started from.
        var path = Path.Combine(AppContext.BaseDirectory, "Fixtures", "rijndael256-known-answer.json");
        // The JsonDocument is deliberately not disposed here: the returned element reads from it
        // and would throw once it was gone.
        return JsonDocument.Parse(File.ReadAllText(path)).RootElement.GetProperty("vectors")[0];
    }

    [Fact]
    public void Encrypt_with_a_chosen_salt_and_vector_writes_the_independently_made_document()
    {
        var v = KnownAnswer();
        File.WriteAllText(PathOf("plain.xml"), v.GetProperty("plainText").GetString());

        // Encryption is repeatable only with both salt and vector fixed, which is what allows
        // comparison with a stored document.
        var (code, _, err) = Run("encrypt", PathOf("plain.xml"), PathOf("doc.txt"), "--pass", v.GetProperty("passPhrase").GetString()!,
            "--salt", v.GetProperty("salt").GetString()!, "--iv", v.GetProperty("iv").GetString()!);

        Assert.Equal(0, code);
        Assert.Equal("", err);
        Assert.Equal(v.GetProperty("document").GetString(), File.ReadAllText(PathOf("doc.txt")).Trim());
    }

    [Fact]
    public void A_document_made_with_a_random_salt_deciphers_back_to_the_same_text()
    {
        // The non-ASCII letter and the final newline make the round trip sensitive to a wrong
        // encoding or to trimming.
        const string text = "<Config>\n  <ADDIDs AO_N=\"Pub ü\" GO_UR=\"http://example.test/g.xml\" />\n</Config>\n";
        File.WriteAllText(PathOf("plain.xml"), text);

        Assert.Equal(0, Run("encrypt", PathOf("plain.xml"), PathOf("a.txt"), "--pass", "Tool1Round2Trip").Code);
        Assert.Equal(0, Run("encrypt", PathOf("plain.xml"), PathOf("b.txt"), "--pass", "Tool1Round2Trip").Code);
        // The same text and pass phrase must give two different documents, otherwise the salt is
        // not random.
        Assert.NotEqual(File.ReadAllText(PathOf("a.txt")), File.ReadAllText(PathOf("b.txt")));

        Assert.Equal(0, Run("decrypt", PathOf("a.txt"), PathOf("back.xml"), "--pass", "Tool1Round2Trip").Code);
        Assert.Equal(text, File.ReadAllText(PathOf("back.xml")));
        // With no output path the plain text goes to the output writer, and it must match exactly,
        // without an added line end.
        var (code, output, _) = Run("decrypt", PathOf("b.txt"), "--pass", "Tool1Round2Trip");
        Assert.Equal(0, code);
        Assert.Equal(text, output);
    }

    [Fact]
    public void Without_a_pass_phrase_the_game_settings_are_used_and_the_shipped_document_reads_back_as_its_source()
    {
        var (code, output, _) = Run("decrypt", Path.Combine(AppContext.BaseDirectory, "content", "Data.xml"));
        Assert.Equal(0, code);
        Assert.Equal(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Fixtures", "Data.source.xml")), output);
    }

    [Fact]
    public void A_document_that_does_not_decipher_fails_with_code_1_and_writes_nothing()
    {
        File.WriteAllText(PathOf("plain.xml"), "<r/>");
        Run("encrypt", PathOf("plain.xml"), PathOf("doc.txt"), "--pass", "Right1Phrase234");

        var (code, _, err) = Run("decrypt", PathOf("doc.txt"), PathOf("out.xml"), "--pass", "Wrong1Phrase234");

        Assert.Equal(1, code);
        Assert.Contains("does not decipher", err);
        // A failed decipher must not leave an output file behind, not even an empty one.
        Assert.False(File.Exists(PathOf("out.xml")));
    }

    /// <summary>
    /// Covers a missing path, unusable option values, an option without its value, an unknown
    /// option, an unknown verb and an input file that does not exist.
    /// </summary>
    [Theory]
    [InlineData("encrypt", "only-one-path")]
    [InlineData("encrypt", "in", "out", "--salt", "abcd")]
    [InlineData("encrypt", "in", "out", "--iv", "zz00000000000000000000000000000000000000000000000000000000000000")]
    [InlineData("encrypt", "in", "out", "--pass")]
    [InlineData("decrypt", "in", "--verbose")]
    [InlineData("scramble", "in")]
    [InlineData("decrypt", "/no/such/file.txt", "--pass", "Any1Phrase23456")]
    public void Wrong_command_lines_fail_with_code_2(params string[] args)
    {
        var (code, _, err) = Run(args);
        Assert.Equal(2, code);
        Assert.NotEqual("", err.Trim());
    }
}
