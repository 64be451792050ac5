/*
 * Checks lenient JSON mapping, the strictness of the parser, the bundle cache on disk and which
 * addresses may be opened. Every test runs on a stage of its own, as xunit makes a new instance of
 * the class for each. The bundle tests first set the network's reply, then go through Fetch, which
 * starts a transfer and steps the stage once to finish it. Caching is judged from outside, by the
 * requests counted and the files found in the data folder.
 */
using System.Text;
using System.Text.Json.Serialization;
using Quillora.Harness;

namespace Quillora.Tests.Engine;

/// <summary>JSON, the bundle cache and web addresses.</summary>
[Collection(nameof(DataTests))]
public sealed class DataTests : IDisposable
{
    private const string Address = "http://127.0.0.1:1/Android/icons";

    private static readonly byte[] BundleFile =
        Bundle.Pack([KeyValuePair.Create("assets/Texts/greeting.json", Encoding.UTF8.GetBytes("hello, world"))]);

    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void TheMapperReadsLenientlyAndKeepsWhatIsAbsent()
    {
        // The number 7 becomes text, "12.9" is cut to 12, the absent note keeps its initial value,
        // and computed stays 0 because it is ignored, though the JSON gives 1.
        var record = JsonMapper.Read<Record>(Json.Parse("""{"id": 7, "count": "12.9", "computed": 1, "parts": [{"count": "x"}, 3]}"""));

        Assert.Equal(("7", 12, "kept", 0), (record.id, record.count, record.note, record.computed));
        // The bare 3 is no object and is dropped, so one part is left; its count of "x" reads as
        // 0.
        Assert.Null(Assert.Single(record.parts).id);
        Assert.Equal("""{"id":null,"count":0,"note":"kept","parts":[]}""", JsonMapper.Write(record.parts[0]).Write());
    }

    /// <summary>
    /// A surrogate pair joins into one character; half a pair, a repeated key or text that is not
    /// JSON gives null without throwing.
    /// </summary>
    [Theory]
    [InlineData("""{"name": "\ud83d\ude00"}""", "😀")]
    [InlineData("""{"name": "\ud800"}""", null)]
    [InlineData("""{"name": "a", "name": "b"}""", null)]
    [InlineData("<html>", null)]
    public void WhatIsNotSoundJsonReadsAsNothing(string text, string? name) => Assert.Equal(name, Json.Parse(text).Text("name"));

    [Fact]
    public void ACachedBundleIsNotFetchedAgainUnlessItIsDamaged()
    {
        stage.Network.Replace("", new Reply(_ => Task.FromResult(new HttpResponseMessage { Content = new ByteArrayContent(BundleFile) })));
        Assert.Equal("hello, world", Fetch("icons").Bundle!.LoadText("greeting"));
        // An entry is found by its bare name or by its whole path, whatever the case of the
        // letters.
        Assert.Equal("hello, world", Fetch("icons").Bundle!.LoadText("assets/texts/greeting.json"));
        Assert.Single(stage.Network.Requests);

        var path = Directory.GetFiles(stage.DataFolder, "*", SearchOption.AllDirectories).Single();
        // Nine bytes fewer cut into the record that ends a zip, so the stored copy can no longer
        // be opened and a second request is due.
        File.WriteAllBytes(path, BundleFile[..^9]);

        Assert.NotNull(Fetch("icons").Bundle);
        Assert.Equal(2, stage.Network.Requests.Count);
    }

    [Theory]
    [InlineData("icons")]
    [InlineData("../outside")]
    [InlineData("/tmp/outside")]
    public void ABadDownloadOrNameFailsAndStoresNothing(string name)
    {
        stage.Network.Replace("", Reply.Body("no zip file"));

        Assert.NotNull(Fetch(name).Error);
        Assert.Empty(Directory.GetFiles(stage.DataFolder, "*", SearchOption.AllDirectories));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABundleFileThatAnotherProgramHoldsIsReplacedOnceItIsFreeAndOtherwiseTheFetchFails(bool freedSoon)
    {
        stage.Network.Replace("", new Reply(_ => Task.FromResult(new HttpResponseMessage { Content = new ByteArrayContent(BundleFile) })));
        // A folder at the path of the cached file plays the held file, as no file can take its
        // place until it is deleted. File.Exists is false for a folder, so it tells at the end
        // whether the bundle got there.
        var held = Directory.CreateDirectory(Path.Combine(stage.DataFolder, "bundles", "icons", "3")).FullName;

        // The other program lets go on a thread of its own, which a busy pool of threads cannot hold up past the retries.
        var release = new Thread(() =>
        {
            Thread.Sleep(150);
            Directory.Delete(held);
        });
        if (freedSoon)
        {
            release.Start();
        }

        var transfer = Fetch("icons");
        if (freedSoon)
        {
            release.Join();
        }

        Assert.Equal(freedSoon, transfer.Error is null);
        Assert.Equal(freedSoon, File.Exists(held));
    }

    [Theory]
    [InlineData("https://example.org/news", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    public void OnlyWebAddressesAreOpened(string address, bool opens)
    {
        stage.Game.Device.OpenWebAddress(address);
        Assert.Equal(opens, stage.OpenedAddresses.Count == 1);
    }

    /// <summary>
    /// The transfer must not be done before the step, even when the bundle comes from the cache.
    /// </summary>
    private BundleTransfer Fetch(string name)
    {
        var transfer = stage.Game.Bundles.Fetch(Address, name, 3);
        Assert.False(transfer.IsDone);
        stage.Step();
        Assert.True(transfer.IsDone);
        return transfer;
    }

    /// <summary>
    /// The initial values are what absent keys leave behind, and the order of the fields is the
    /// order in which they are written.
    /// </summary>
    private sealed class Record
    {
        public string? id = null;
        public int count = 0;
        public string note = "kept";
        public List<Record> parts = [];

        [JsonIgnore]
        public int computed = 0;
    }
}

/// <summary>A held file is let go after a pause in real time, which tests running beside these would stretch.</summary>
[CollectionDefinition(nameof(DataTests), DisableParallelization = true)]
public sealed class DataCollection;
