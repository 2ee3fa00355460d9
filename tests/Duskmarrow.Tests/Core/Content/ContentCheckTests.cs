/*
 * Checks that validation gathers faults across the whole content folder and does not stop at the
 * first. ContentLoader.Check returns the problems as a list, while Load throws one
 * ContentException carrying the same list. The tests run Check on the shipped content, on a copy
 * with faults in three files, and on a copy where two files cannot be read at all.
 */
using System.Text.Json.Nodes;

namespace Duskmarrow.Tests.Core.Content;

/// <summary>One pass over the whole folder: an author fixing content sees every problem at once, not one per start.</summary>
public class ContentCheckTests
{
    [Fact]
    public void The_shipped_content_has_no_problem()
    {
        Assert.Empty(ContentLoader.Check(ContentFolder.ShippedContent, ContentFolder.ShippedArt));
    }

    [Fact]
    public void Faults_in_three_files_are_all_reported_each_with_its_file_and_entry()
    {
        using var folder = new ContentFolder();
        folder.Edit("tables/items.json", n => { n["items"]![4]!["sprite"] = "item_nowhere"; });
        folder.EditText("tables/carts.json", t => t.Replace("\"weight\": 45", "\"wieght\": 45"));
        folder.Edit("town/objects.json", n => { n["objects"]![1]!["x"] = 70.0; });

        var problems = ContentLoader.Check(folder.dir, ContentFolder.ShippedArt);
        // Runs Load on the same damaged folder so that the list and the exception can be compared.
        var thrown = Assert.Throws<ContentException>(folder.Load);

        var expected = new (string file, string entry, string problem)[]
        {
            ("content/tables/items.json", "entry 4 (\"Energy drink\")", "item_nowhere"),
            ("content/tables/carts.json", "entry 1 (\"Hand basket\")", "wieght"),
            ("content/town/objects.json", "object 1", "lies outside the outdoor areas"),
        };
        // The exact count also rules out follow-up problems caused by the three faults.
        Assert.Equal(expected.Length, problems.Count);
        foreach (var (file, entry, problem) in expected)
        {
            Assert.Single(problems, p => p.file == file && p.entry == entry && p.problem.Contains(problem));
            Assert.Contains($"{file}: {entry}: ", thrown.Message);
        }
        // The lists come from two separate runs, so they are compared by content and order.
        Assert.Equal(problems, thrown.problems);
        // The exception's single file is that of the first problem.
        Assert.Equal("content/tables/items.json", thrown.file);
    }

    [Fact]
    public void A_file_that_cannot_be_read_does_not_hide_the_faults_of_the_others()
    {
        using var folder = new ContentFolder();
        // Cut off inside the array, so the file exists but cannot be parsed.
        File.WriteAllText(folder.PathOf("tables/materials.json"), "{ \"materials\": [ ");
        File.Delete(folder.PathOf("tables/quests.json"));
        folder.Edit("tables/objects.json", n => { n["objects"]![0]!["drop_source"]![0] = 50; });
        folder.Edit("ui/panels.json", n => { n["panels"]![3]!["number"] = 7; });

        var problems = ContentLoader.Check(folder.dir, ContentFolder.ShippedArt);

        // Order matters here: objects is reported before quests although quests was damaged first.
        // Each file appears once.
        Assert.Equal(
            ["content/tables/materials.json", "content/tables/objects.json", "content/tables/quests.json", "content/ui/panels.json"],
            problems.Select(p => p.file));
        // The drop is still checked against the empty-slot id while the material table is unreadable.
        Assert.Contains("drop_source[0]", problems[1].ToString());
    }
}
