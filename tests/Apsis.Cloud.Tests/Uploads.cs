/*
 * Lets tests upload a byte array where ICloud takes a stream.
 */
namespace Apsis.Cloud.Tests;

internal static class Uploads
{
    public static Task Put(this ICloud cloud, string path, byte[] content) => cloud.Put(path, new MemoryStream(content));
}
