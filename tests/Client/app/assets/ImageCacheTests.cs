/*
 * Checks how ImageManager fetches, stores and retries remote pictures, using a small web server
 * that runs inside the test. Request asks for one web picture and runs the driver for half a
 * second; Answer logs the path in requested and serves the bytes in photo, and delivered sprites
 * land in arrived. A test steers the outcome by changing photo between requests.
 */
using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;

namespace Cardvale.Client.Tests;

public sealed class ImageCacheTests : IDisposable
{
    readonly Driver driver = new();
    readonly ConcurrentQueue<string> requested = [];
    readonly List<Sprite> arrived = [];
    readonly WebPeer site;
    byte[]? photo;

    public ImageCacheTests()
    {
        photo = Sprites.Get("Hat/1").ToPng(30, 20);
        site = new(Answer);
    }

    public void Dispose()
    {
        driver.Dispose();
        site.Dispose();
    }

    [Fact]
    public void APictureIsFetchedOnceAnHourAndOnceARunWhileTheStoredOneShows()
    {
        ImageManager.Setup(Sprites.Get("Hat/undefined"));
        Assert.Equal("Hat/undefined", Request()!.Name);
        // Tuple elements are evaluated left to right, so the count is read after Request has run
        // the driver. It is still 1, because the request above already fetched the picture.
        Assert.Equal((30, 1), (Request()!.Size.X, requested.Count));

        // After an hour the picture is due again: the stored one, 30 wide, is returned at once
        // while the second fetch goes out.
        driver.Clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal((30, 2), (Request()!.Size.X, requested.Count));

        // A new stage makes the picture due again although the clock has not moved an hour.
        driver.StartStage();
        Assert.Equal((30, 3), (Request()!.Size.X, requested.Count));
        Assert.Equal(3, arrived.Count);
    }

    [Fact]
    public void AFailureIsRetriedAndBytesThatAreNoPictureAreNotKept()
    {
        photo = null;
        Request();
        photo = [1, 2, 3];
        // The 25 seconds leave room for the retry: the first request got a 500, the second gets
        // three bytes that do not decode, so nothing arrives and no folder is made.
        driver.Run(25);
        Assert.Equal((2, 0), (requested.Count, arrived.Count));
        Assert.False(Directory.Exists(CacheImage.Folder));
    }

    [Fact]
    public void AProfilePictureIsLookedUpFirstAndItsIdNamesNoOtherPath()
    {
        Settings.Current = new() { Services = new() { Graph = site.Url } };
        ImageManager.RequestImage(new ImageManager.FBImageData("1/../../../x"), arrived.Add);
        driver.Run(0.5);
        // The slashes of the id are escaped and stay within one path segment. The address in the
        // reply holds an HTML entity, which has become a plain & by the second request.
        Assert.Equal(["/1%2F..%2F..%2F..%2Fx/picture?g&width=100&height=100&redirect=false", "/photo?a&b"], requested);
        Assert.Single(arrived);
        Assert.Single(Directory.GetFiles(CacheImage.Folder));
    }

    Sprite? Request()
    {
        var sprite = ImageManager.RequestImage(new ImageManager.WebImageData(site.Url + "photo"), arrived.Add);
        driver.Run(0.5);
        return sprite;
    }

    Task Answer(HttpContext context)
    {
        requested.Enqueue(context.Request.Path.Value + context.Request.QueryString);
        if (context.Request.Path != "/photo")
            return context.Response.WriteAsync($$"""{"data": {"url": "{{site.Url}}photo?a&#x26;b"} }""");
        context.Response.StatusCode = photo is null ? 500 : 200;
        // A null photo converts to an empty memory, so the failing answer has a 500 status and no
        // body.
        return context.Response.Body.WriteAsync(photo).AsTask();
    }
}
