/*
 * Exercises SafeFiles on real files in two temporary folders: one where the writes belong, and one
 * outside it where planted links lead and where nothing may change. A typical test plants a link,
 * file or folder in the way, calls SafeFiles, then checks what was written as well as what was
 * planted. The other tests cover writers running at once, failing writes, a full disk and
 * leftovers of earlier writes. Both folders are made anew for each test and deleted by Dispose.
 */
using Quillora.Engine;
using Quillora.Harness;

namespace Quillora.Tests.Engine;

/// <summary>Replacing a file whole, whatever was planted beside it or at its name, and by two writers at once.</summary>
public sealed class SafeFilesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quillora-files-").FullName;
    private readonly string outside = Directory.CreateTempSubdirectory("quillora-outside-").FullName;

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        Directory.Delete(outside, recursive: true);
    }

    /// <summary>
    /// The second value is added to the file's name: ".new" plants beside it, and an empty ending
    /// plants at the name itself.
    /// </summary>
    public static TheoryData<string, string> Plantings => new()
    {
        { "a link to a file", ".new" },
        { "a link to nothing", ".new" },
        { "a file", ".new" },
        { "a link to a file", "" },
        { "a link to nothing", "" },
    };

    [Theory]
    [MemberData(nameof(Plantings))]
    public void WhatIsPlantedBesideOrAtTheNameIsNeverWrittenThrough(string planting, string ending)
    {
        var path = Path.Combine(folder, "credentials.bin");
        var target = Path.Combine(outside, "target");
        var planted = path + ending;
        if (planting == "a file")
        {
            File.WriteAllText(planted, "planted");
        }
        else
        {
            // The target does not exist yet, so the link dangles unless the next step writes the
            // file it leads to.
            File.CreateSymbolicLink(planted, target);
        }

        if (planting == "a link to a file")
        {
            File.WriteAllText(target, "planted");
            if (!OperatingSystem.IsWindows())
            {
                // Read and write for everyone, so the check for owner-only access below would fail
                // if the new file took over the mode of the link's target.
                File.SetUnixFileMode(target, (UnixFileMode)0b110_110_110);
            }
        }

        SafeFiles.Replace(path, "secret"u8.ToArray());
        // The first write meets what was planted, the second the plain file that the first one
        // left.
        SafeFiles.Replace(path, "secret, again"u8.ToArray());

        Assert.Equal("secret, again", File.ReadAllText(path));
        Assert.Null(new FileInfo(path).LinkTarget);
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        }

        // Writing through a dangling link would have created the target, so the outside folder has
        // to be empty in that case.
        Assert.Equal(planting == "a link to a file" ? ["target"] : [], Directory.GetFiles(outside).Select(Path.GetFileName));
        if (planting == "a link to a file")
        {
            Assert.Equal("planted", File.ReadAllText(target));
        }

        // What was planted at the name itself has been replaced by now, so there is nothing beside
        // it to check.
        if (ending == "")
        {
            return;
        }

        if (planting == "a file")
        {
            Assert.Equal("planted", File.ReadAllText(planted));
        }
        else
        {
            Assert.Equal(target, new FileInfo(planted).LinkTarget);
        }
    }

    [Theory]
    [InlineData("a")]
    [InlineData("a/b")]
    [InlineData("a/b/c")]
    public void AFolderBelowARootThatIsALinkIsMadeOfFoldersOfItsOwn(string linked)
    {
        // The root itself may be a link, as a data folder kept elsewhere is.
        var root = Path.Combine(folder, "root");
        Directory.CreateSymbolicLink(root, Directory.CreateDirectory(Path.Combine(folder, "kept elsewhere")).FullName);
        var link = Path.Combine(root, linked);
        // For "a/b" this makes a real folder a, and b then becomes the link; for "a" the parent is
        // the root, which is there already.
        Directory.CreateDirectory(Path.GetDirectoryName(link)!);
        Directory.CreateSymbolicLink(link, outside);

        // The result lists the new names of links that were moved aside, here the one planted. The
        // same call further down returns nothing, as only real folders are left.
        Assert.Equal([link + ".damaged-1"], SafeFiles.CreateFolderBelow(root, Path.Combine(root, "a", "b", "c")));
        SafeFiles.Replace(Path.Combine(root, "a", "b", "c", "file"), "mine"u8.ToArray());

        Assert.Empty(Directory.GetFileSystemEntries(outside));
        // Read by way of the real folder, which shows that the link at the root was followed while
        // the one below it was not.
        Assert.Equal("mine", File.ReadAllText(Path.Combine(folder, "kept elsewhere", "a", "b", "c", "file")));
        Assert.Empty(SafeFiles.CreateFolderBelow(root, Path.Combine(root, "a", "b", "c")));
    }

    [Theory]
    [InlineData("a link to nothing")]
    [InlineData("a link to a file")]
    public void ALinkThatCannotBeSetAsideIsRefusedWithAClearMessage(string planting)
    {
        // A link of another's in a shared folder cannot be moved by the player; here the name it would take is too long.
        var path = Path.Combine(folder, new string('n', 250));
        var target = Path.Combine(outside, "target");
        if (planting == "a link to a file")
        {
            File.WriteAllText(target, "planted");
        }

        File.CreateSymbolicLink(path, target);

        var failure = Assert.Throws<IOException>(() => SafeFiles.SetAsideLink(path));
        Assert.Equal($"{path} is a link, which is not followed, and cannot be set aside. Remove it.", failure.Message);
        // A refusal leaves the link where it was and its target as it was, and creates no target
        // where there was none.
        Assert.Equal(target, new FileInfo(path).LinkTarget);
        Assert.Equal(planting == "a link to a file" ? ["planted"] : [], Directory.GetFiles(outside).Select(File.ReadAllText));
    }

    [Theory]
    [InlineData("a link to nothing")]
    [InlineData("a link to a file")]
    [InlineData("a file")]
    [InlineData("nothing")]
    public void AFileIsOpenedOrMadeButNeverThroughALink(string planting)
    {
        var path = Path.Combine(folder, "lock");
        var target = Path.Combine(outside, "target");
        if (planting == "a link to a file")
        {
            File.WriteAllText(target, "planted");
        }

        if (planting.StartsWith("a link", StringComparison.Ordinal))
        {
            File.CreateSymbolicLink(path, target);
            Assert.Contains("is a link, which is not followed", Assert.Throws<IOException>(() => SafeFiles.OpenOrCreate(path, FileAccess.Write, FileShare.None)).Message);
            Assert.Equal(planting == "a link to a file" ? ["planted"] : [], Directory.GetFiles(outside).Select(File.ReadAllText));
            return;
        }

        if (planting == "a file")
        {
            File.WriteAllText(path, "there");
        }

        // The file is opened for this writer alone, so it must be closed before the text is read
        // back.
        using (var file = SafeFiles.OpenOrCreate(path, FileAccess.Write, FileShare.None))
        {
            file.Write("new"u8);
        }

        // Opening does not empty the file: "new" overwrites the first three letters of "there" and
        // leaves "re".
        Assert.Equal(planting == "a file" ? "newre" : "new", File.ReadAllText(path));
    }

    [Fact]
    public void TwoWritersAtOnceEachReplaceTheFileWhole()
    {
        var path = Path.Combine(folder, "player_news_data.json");
        // Each text has its own letter and length, from 10,000 times b to 80,000 times i, so a
        // mixed or shortened file equals none of them.
        var texts = Enumerable.Range(1, 8).Select(writer => new string((char)('a' + writer), 10_000 * writer)).ToArray();

        Parallel.For(0, 40, new ParallelOptions { MaxDegreeOfParallelism = 8 }, round =>
            SafeFiles.Replace(path, System.Text.Encoding.ASCII.GetBytes(texts[round % texts.Length])));

        // Which writer comes last is left to chance, so any one whole text will do; the next check
        // finds no temporary file left over.
        Assert.Contains(File.ReadAllText(path), texts);
        Assert.Equal([path], Directory.GetFiles(folder));
    }

    [Fact]
    public void AWriteThatFailsLeavesNothingBesideTheFile()
    {
        var path = Path.Combine(folder, "window.json");
        // A folder that is not empty stands at the file's name, so the write cannot put its file
        // there.
        Directory.CreateDirectory(Path.Combine(path, "in the way"));

        Assert.ThrowsAny<IOException>(() => SafeFiles.Replace(path, [1, 2, 3]));
        Assert.Equal([path], Directory.GetFileSystemEntries(folder));
    }

    [Fact]
    public void AFullDiskFailsAWriteAtOnceAndLeavesTheOldFileWhole()
    {
        using var disk = SmallDisk.TryMount(1);
        if (disk is null)
        {
            // Where no small disk can be mounted, the test ends here without checking anything.
            return;
        }

        var path = Path.Combine(disk.Folder, "preferences.json");
        SafeFiles.Replace(path, "{}"u8.ToArray());
        // Filled only after the first write, so that there is an old file to keep and no room for
        // 64 KiB more.
        disk.Fill();

        // Tried again as if the file were held, the write would pause for some 0.8 s before it failed.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var failure = Assert.ThrowsAny<IOException>(() => SafeFiles.Replace(path, new byte[64 * 1024]));
        clock.Stop();

        Assert.True(FullDisk.Caused(failure), failure.Message);
        // The limit lies below the 0.8 s of pauses, so a write that was tried again would show.
        Assert.InRange(clock.ElapsedMilliseconds, 0, 500);
        Assert.Equal("{}", File.ReadAllText(path));
        Assert.Equal(["filler", "preferences.json"], Directory.GetFileSystemEntries(disk.Folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void WhatAnEarlierRunLeftHalfWrittenGoesWithTheNextWrite()
    {
        var path = Path.Combine(folder, "preferences.json");
        string[] leftovers = ["preferences.json.0123456789abcdef.new", "preferences.json.fedcba9876543210.new"];
        // Near misses that must stay: one without the 16 digits, one with capitals in them, and
        // one that belongs to another file.
        string[] others = ["preferences.json.new", "preferences.json.0123456789ABCDEF.new", "window.json.0123456789abcdef.new"];
        foreach (var name in leftovers.Concat(others))
        {
            File.WriteAllText(Path.Combine(folder, name), "cut short");
            // The old date marks these as abandoned. The fresh file below has a fitting name too,
            // but was written just now, as by a writer still at work, and is kept.
            File.SetLastWriteTimeUtc(Path.Combine(folder, name), new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        }

        var fresh = Path.Combine(folder, "preferences.json.00000000aaaaaaaa.new");
        File.WriteAllText(fresh, "being written");

        SafeFiles.Replace(path, "{}"u8.ToArray());

        string[] kept = ["preferences.json", .. others, Path.GetFileName(fresh)];
        Assert.Equal(kept.Order(), Directory.GetFiles(folder).Select(Path.GetFileName).Order());
    }
}
