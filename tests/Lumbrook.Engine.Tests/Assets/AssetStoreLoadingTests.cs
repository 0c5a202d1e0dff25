/*
 * Tests how assets are loaded, shared, released and reported as failed, and how sound files are
 * decoded. Store tests first add entries to the CatalogueFolder and then create a StoreTestHost,
 * whose constructor writes the catalogue and registers it. They start loads and run frames through
 * RunUntil until the handles are done, because results are handed over during frames. The last two
 * theories skip the store and pass bytes straight to AudioDecoder.
 */
using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Audio;
using Lumbrook.Engine.Rendering;
using Lumbrook.Engine.Testing;

namespace Lumbrook.Engine.Tests.Assets;

public sealed class AssetStoreLoadingTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the folder and the captured
    /// log start fresh and warnings can be counted exactly.
    /// </summary>
    private readonly CatalogueFolder _folder = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_picture_loads_in_a_later_frame_by_guid_or_address_and_both_share_one_decoded_picture()
    {
        var guid = _folder.AddPicture("Covers/moon", 4, 3, "covers/moon.png");
        using var t = new StoreTestHost(_folder);

        var byGuid = t.Store.LoadAssetAsync<Picture>(guid);
        var byAddress = t.Store.LoadAssetAsync<Picture>("Covers/moon");
        Assert.False(byGuid.IsDone);
        // Both are awaited until handed over, however soon the file is decoded.
        Assert.Equal(2, t.Store.PicturesAwaited);
        var calls = 0;
        // Subscribing after the load has started still catches the completion, since no frame has
        // run yet to deliver it.
        byGuid.Completed += _ => calls++;

        Assert.True(t.RunUntil(() => byGuid.IsDone && byAddress.IsDone));
        Assert.Equal(0, t.Store.PicturesAwaited);
        Assert.Equal(1, calls);
        Assert.Equal(AssetStatus.Succeeded, byGuid.Status);
        Assert.Same(byGuid.Result, byAddress.Result);
        Assert.Equal((4, 3), (byGuid.Result!.Width, byGuid.Result.Height));
        // References are counted per load, not per decoded picture, so the two handles on one
        // shared picture make 2.
        Assert.Equal(2, t.Store.GetReferenceCount(guid));

        // Already loaded: a further load completes at once.
        var third = t.Store.LoadAssetAsync<Picture>(guid);
        Assert.True(third.IsDone);
        Assert.Same(byGuid.Result, third.Result);
        third.Release();
    }

    [Fact]
    public void The_last_release_frees_the_picture_and_a_new_load_decodes_it_again()
    {
        var guid = _folder.AddPicture("Covers/sun", 2, 2, "sun.jpg", jpeg: true);
        using var t = new StoreTestHost(_folder);
        var a = t.Store.LoadAssetAsync<Picture>(guid);
        var b = t.Store.LoadAssetAsync<Picture>(guid);
        Assert.True(t.RunUntil(() => a.IsDone && b.IsDone));
        var picture = a.Result!;

        a.Release();
        // The repeated release on the same handle must not count again. If it did, the count would
        // fall from 2 to 0 and the picture would be disposed while b still holds it.
        a.Release();
        Assert.Equal(1, t.Store.GetReferenceCount(guid));
        Assert.False(picture.IsDisposed);
        b.Release();
        Assert.Equal(0, t.Store.GetReferenceCount(guid));
        Assert.Equal(0, t.Store.LoadedAssetCount);
        Assert.True(picture.IsDisposed);
        Assert.Null(a.Result);

        var again = t.Store.LoadAssetAsync<Picture>(guid);
        Assert.True(t.RunUntil(() => again.IsDone));
        // The first picture was disposed with its last reference, so the store has to hand out a
        // new object and not the old one.
        Assert.NotSame(picture, again.Result);
        again.Release();
    }

    [Fact]
    public void A_handle_released_before_its_picture_arrives_is_never_completed_and_frees_the_picture()
    {
        var guid = _folder.AddPicture("Covers/big", 600, 400, "big.png");
        using var t = new StoreTestHost(_folder);
        var handle = t.Store.LoadAssetAsync<Picture>(guid);
        var called = false;
        handle.Completed += _ => called = true;
        handle.Release();

        t.Host.RunFrames(5);
        // RunUntil cannot be used, as the released handle is never expected to finish. The sleep
        // gives background decoding time to end, and the frames after it are where a late result
        // would be delivered.
        Thread.Sleep(200);
        t.Host.RunFrames(5);
        Assert.False(called);
        Assert.Equal(0, t.Store.GetReferenceCount(guid));
        Assert.Equal(0, t.Store.LoadedAssetCount);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("corrupt-picture")]
    [InlineData("truncated-record")]
    [InlineData("unknown-type")]
    public void A_missing_or_unreadable_file_completes_without_an_asset_and_one_warning_naming_it(string fault)
    {
        string guid;
        string file;
        switch (fault)
        {
            case "missing":
                file = "gone.png";
                guid = _folder.AddEntry("Gone", "Texture", file, []);
                break;
            case "corrupt-picture":
                file = "bad.png";
                guid = _folder.AddFile("Bad", "Texture", file, [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3, 4, 5], []);
                break;
            case "truncated-record":
                file = "half.json";
                // The JSON stops inside a string. StoreTestHost registers Sticker as a record
                // type, so the failure comes from the content and not from an unknown type.
                guid = _folder.AddRecord("Half", nameof(Sticker), file, "{ \"Name\": \"Sta");
                break;
            default:
                file = "odd.bin";
                guid = _folder.AddFile("Odd", "Spaceship", file, [1, 2, 3], []);
                break;
        }
        using var t = new StoreTestHost(_folder);
        // Loading as object accepts an asset of whatever type, so the failure can only come from
        // the file or its entry and not from a type mismatch.
        var handle = t.Store.LoadAssetAsync<object>(guid);

        Assert.True(t.RunUntil(() => handle.IsDone));
        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.Null(handle.Result);
        // Single fails on zero warnings as well as on two, so a fault that is logged twice is
        // caught too.
        var warning = Assert.Single(_log.Warnings);
        Assert.Contains(Path.Combine(_folder.Root, file), warning);
        handle.Release();
        Assert.Equal(0, t.Store.LoadedAssetCount);
    }

    [Fact]
    public void Asking_for_the_wrong_type_or_an_unknown_key_fails_with_a_warning()
    {
        var guid = _folder.AddPicture("Covers/tree", 2, 2, "tree.png");
        using var t = new StoreTestHost(_folder);
        var wrong = t.Store.LoadAssetAsync<AudioClip>(guid);
        var unknown = t.Store.LoadAssetAsync<Picture>("Covers/none");
        // Even a key that is not in the catalogue fails in a later frame and not inside the call,
        // so callers see the same order of events as with a real load.
        Assert.False(unknown.IsDone);

        Assert.True(t.RunUntil(() => wrong.IsDone && unknown.IsDone));
        Assert.Null(wrong.Result);
        Assert.Null(unknown.Result);
        Assert.Equal(2, _log.Warnings.Count());
        wrong.Release();
        Assert.Equal(0, t.Store.GetReferenceCount(guid));
    }

    [Fact]
    public void Wav_and_ogg_clips_decode_to_pcm()
    {
        var wav = _folder.AddFile("Sounds/click", "AudioClip", "click.wav", CatalogueFolder.Wav16([0, 16384, -16384, 32767], 2, 8000), []);
        var ogg = _folder.AddFixture("Sounds/tone", "AudioClip", "tone.ogg", "tone.ogg");
        using var t = new StoreTestHost(_folder);
        var a = t.Store.LoadAssetAsync<AudioClip>(wav);
        var b = t.Store.LoadAssetAsync<AudioClip>(ogg);
        Assert.True(t.RunUntil(() => a.IsDone && b.IsDone));

        var click = a.Result!;
        Assert.Equal((2, 8000, 2), (click.Channels, click.SampleRate, click.Frames));
        // 16-bit samples are divided by 32768, so 16384 becomes 0.5 and the largest value, 32767,
        // stays just below 1.
        Assert.Equal([0f, 0.5f, -0.5f, 32767 / 32768f], click.Samples.ToArray());
        var tone = b.Result!;
        Assert.Equal((1, 22050), (tone.Channels, tone.SampleRate));
        // Ogg audio is compressed with loss, so the length and the peak are checked against ranges
        // and not exact values.
        Assert.InRange(tone.Length, 0.28f, 0.32f);
        Assert.InRange(tone.Samples.ToArray().Max(), 0.3f, 0.6f);
    }

    [Theory]
    [InlineData("cut in the last sample", 1)]
    [InlineData("cut after a left sample", 2)]
    [InlineData("cut inside the first frame", 6)]
    public void A_wav_cut_off_mid_frame_plays_its_whole_frames(string why, int bytesCut)
    {
        // A narration file copied only in part: its data chunk claims more than the file holds.
        var whole = CatalogueFolder.Wav16([0, 16384, -16384, 32767], 2, 8000);
        var clip = AudioDecoder.Decode(whole[..^bytesCut], why);

        // The data is 8 bytes, and a stereo 16-bit frame takes 4. Cutting 1 or 2 bytes leaves 7/4
        // or 6/4, one whole frame; cutting 6 leaves 2/4, none, and the clip must then be empty and
        // not an error.
        var frames = (8 - bytesCut) / 4;
        Assert.Equal((2, frames), (clip.Channels, clip.Frames));
        Assert.Equal(new[] { 0f, 0.5f }.Take(frames * 2), clip.Samples.ToArray());
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MaxValue - 40)]
    public void A_wav_whose_data_size_was_never_filled_in_plays_what_the_file_holds(int declaredSize)
    {
        // Recorders that stream their output leave the data size as a placeholder.
        var wav = CatalogueFolder.Wav16([0, 16384, -16384, 32767], 2, 8000);
        // Byte 40 holds the data size, and the samples begin at 44. With int.MaxValue - 40, adding
        // 44 passes the int range by 4, so an end position worked out in plain int arithmetic
        // would wrap; -1 covers a size that reads as negative.
        BitConverter.TryWriteBytes(wav.AsSpan(40), declaredSize);

        var clip = AudioDecoder.Decode(wav, "streamed");

        Assert.Equal([0f, 0.5f, -0.5f, 32767 / 32768f], clip.Samples.ToArray());
    }
}
