/*
 * Compares each generated text with its file on disk and touches only those that differ.
 */
using Tolvar.Tools.ChartGen;

// Writes content/charts/*.csv and content/Collections/*.json; with --check only reports files that differ.
bool check = args.Contains("--check");
string root = Generator.FindRepoRoot(args.FirstOrDefault(a => !a.StartsWith("--")) ?? Directory.GetCurrentDirectory());
int stale = 0;
foreach (var (path, text) in Generator.Generate(root))
{
    string full = Path.Combine(root, path);
    // A missing file counts as stale too.
    if (File.Exists(full) && File.ReadAllText(full) == text) continue;
    stale++;
    if (check) { Console.WriteLine($"stale: {path}"); continue; }
    Directory.CreateDirectory(Path.GetDirectoryName(full)!);
    File.WriteAllText(full, text);
    Console.WriteLine($"wrote {path}");
}
Console.WriteLine(check ? $"{stale} stale file(s)" : $"{stale} file(s) written");
// Only a check run that found stale files exits with 1; a writing run ends with 0.
return check && stale > 0 ? 1 : 0;
