/*
 * Runs the chart table generator in memory on one schema file and inspects its diagnostics and
 * generated source. Run wraps the text in a Schema, hands the build metadata over through Provider
 * and Options, and drives the generator against an empty compilation. One test feeds it bad
 * headers, the other a valid header with awkward names.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Text;

namespace Tolvar.Game.Generators.Tests;

public class ChartTableGeneratorTests
{
    private sealed class Schema(string path, string text) : AdditionalText
    {
        public override string Path => path;
        public override SourceText GetText(CancellationToken cancellationToken = default) => SourceText.From(text);
    }

    private sealed class Options(Dictionary<string, string> values) : AnalyzerConfigOptions
    {
        public override bool TryGetValue(string key, out string value) => values.TryGetValue(key, out value!);
    }

    private sealed class Provider(AnalyzerConfigOptions schema) : AnalyzerConfigOptionsProvider
    {
        public override AnalyzerConfigOptions GlobalOptions => new Options(new());
        public override AnalyzerConfigOptions GetOptions(SyntaxTree tree) => new Options(new());
        /// <summary>
        /// The same metadata is returned whatever file is asked about, which suffices because Run
        /// supplies a single schema.
        /// </summary>
        public override AnalyzerConfigOptions GetOptions(AdditionalText textFile) => schema;
    }

    private static GeneratorDriverRunResult Run(string fileName, string text, string? ns = null)
    {
        var metadata = new Dictionary<string, string> { ["build_metadata.AdditionalFiles.ChartSchema"] = "true" };
        // Without a namespace the key is left out altogether, so the generator's lookup fails
        // instead of finding an empty value.
        if (ns is not null) metadata["build_metadata.AdditionalFiles.ChartNamespace"] = ns;
        var driver = CSharpGeneratorDriver.Create(
            [new ChartTableGenerator().AsSourceGenerator()],
            [new Schema("/schemas/" + fileName, text)],
            optionsProvider: new Provider(new Options(metadata)));
        // The driver is immutable: RunGenerators returns a new one, and the results must be read
        // from that.
        return driver.RunGenerators(CSharpCompilation.Create("test")).GetRunResult();
    }

    /// <summary>
    /// The cases cover a repeated column, a space in a column, the name Row, which the generated
    /// code uses for its own type, a data line after the header, and a hyphen in the file name.
    /// </summary>
    [Theory]
    [InlineData("Tiers.csv", "num,Tier,Tier\n", "'Tier' appears twice")]
    [InlineData("Tiers.csv", "num,Max Level\n", "'Max Level' is not a valid field name")]
    [InlineData("Tiers.csv", "num,Row\n", "may not be named Row")]
    [InlineData("Tiers.csv", "num,Tier\n1,2\n", "exactly one line")]
    [InlineData("Bad-Name.csv", "num\n", "not a valid class name")]
    public void ABadSchemaIsReportedAndGeneratesNothing(string file, string header, string message)
    {
        var result = Run(file, header);

        var diagnostic = Assert.Single(result.Diagnostics);
        Assert.Equal(("TOLV001", DiagnosticSeverity.Error), (diagnostic.Id, diagnostic.Severity));
        Assert.Contains(message, diagnostic.GetMessage());
        Assert.Empty(result.GeneratedTrees);
    }

    [Fact]
    public void KeywordColumnsAreEscapedAndTheNamespaceIsApplied()
    {
        // The byte order mark must not become part of "num", nor the carriage return part of
        // "class", the last column.
        var result = Run("Odd_Chart.csv", "\uFEFFnum,value,class\r\n", "Project.Infrastructure.Charts");

        Assert.Empty(result.Diagnostics);
        var source = Assert.Single(result.GeneratedTrees).ToString();
        Assert.Contains("namespace Project.Infrastructure.Charts", source);
        Assert.Contains("public sealed partial class Odd_ChartTable", source);
        Assert.Contains("public string @class = default!;", source);
        // The keyword needs no @ here, since Find_class as a whole is an ordinary identifier.
        Assert.Contains("public Row? Find_class(string? find)", source);
    }
}
