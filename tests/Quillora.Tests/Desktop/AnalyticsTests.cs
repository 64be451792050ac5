/*
 * Puts a symbolic link where AnalyticsFile is to write, logs two events and checks that the link
 * was moved aside and a new file begun in its place, with one line per event. It runs once with an
 * existing target and once with a dangling link, since writing through the latter would create a
 * file outside the data folder.
 */
using Quillora.Desktop;
using Quillora.Tests.Client.Frame;

namespace Quillora.Tests.Desktop;

/// <summary>The file that stands in for the analytics service.</summary>
public sealed class AnalyticsTests : FrameTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALinkAtTheFileIsSetAsideAndWhereItLeadsIsLeftAsItWas(bool leadsToAFile)
    {
        var outside = Directory.CreateTempSubdirectory("quillora-outside-").FullName;
        try
        {
            var target = Path.Combine(outside, "target");
            if (leadsToAFile)
            {
                File.WriteAllText(target, "the player's\n");
            }

            var path = Path.Combine(Game.DataFolder, "analytics.jsonl");
            File.CreateSymbolicLink(path, target);
            var analytics = new AnalyticsFile(path);
            analytics.LogEvent("first", new Dictionary<string, object>());
            analytics.LogEvent("second", new Dictionary<string, object> { ["method"] = "Guest" });

            // For the dangling link the outside folder must still be empty.
            Assert.Equal(leadsToAFile ? ["the player's\n"] : [], Directory.GetFiles(outside).Select(File.ReadAllText));
            // The link itself was renamed, so it still points to the same target.
            Assert.Equal(target, new FileInfo(path + ".damaged-1").LinkTarget);
            Assert.Collection(
                File.ReadAllLines(path),
                line => Assert.Contains("\"name\":\"first\"", line),
                line => Assert.Contains("\"method\":\"Guest\"", line));
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }
}
