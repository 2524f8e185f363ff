namespace Veltrana.Game.Tests;

/// <summary>A screen's behaviour is in Name.cs and its hierarchy in Name.View.cs, so that either is found at once.</summary>
public class ViewFileTests
{
    [Fact]
    public void Every_view_builds_its_hierarchy_in_a_file_of_its_own_named_after_it()
    {
        var misplaced = Directory
            .EnumerateFiles(SourceTree.Game, "*.cs", SearchOption.AllDirectories)
            .Where(file => File.ReadAllText(file).Contains("override Widget BuildView()"))
            .Select(file => Path.GetFileName(file))
            .Where(name => !name.EndsWith(".View.cs") || name.Count(c => c == '.') != 2)
            .Order()
            .ToList();
        Assert.Equal([], misplaced);
    }
}
