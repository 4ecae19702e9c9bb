using System.Text;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Net.Http.Headers;

namespace Miravendol.Server.Backend;

/// <summary>Reads a request's URL-encoded form within tight limits: the game's forms are a few hundred bytes.</summary>
internal static class BackendForm
{
    public const int MaxBodyBytes = 4096;
    public const int MaxValueLength = 256;
    public const int MaxKeyLength = 64;
    public const int MaxFields = 32;

    public static async Task<FormFields> ReadAsync(HttpRequest request, CancellationToken cancellationToken)
    {
        if (!IsUrlEncodedForm(request.ContentType))
            throw new RequestRefused(StatusCodes.Status415UnsupportedMediaType, "expected application/x-www-form-urlencoded");
        if (request.ContentLength > MaxBodyBytes)
            throw new RequestRefused(StatusCodes.Status413PayloadTooLarge, "form too large");
        // A body without a length (chunked) is cut off by the server at the same size.
        var sizeLimit = request.HttpContext.Features.Get<IHttpMaxRequestBodySizeFeature>();
        if (sizeLimit is { IsReadOnly: false })
            sizeLimit.MaxRequestBodySize = MaxBodyBytes;

        var reader = new FormPipeReader(request.BodyReader, Encoding.UTF8)
        {
            ValueCountLimit = MaxFields,
            KeyLengthLimit = MaxKeyLength,
            ValueLengthLimit = MaxValueLength,
        };
        try
        {
            return new FormFields(await reader.ReadFormAsync(cancellationToken));
        }
        catch (InvalidDataException)
        {
            throw new RequestRefused(StatusCodes.Status400BadRequest, "form exceeds its limits");
        }
        catch (BadHttpRequestException bad)
        {
            throw new RequestRefused(bad.StatusCode, bad.StatusCode == StatusCodes.Status413PayloadTooLarge ? "form too large" : "bad request");
        }
        catch (IOException) when (!cancellationToken.IsCancellationRequested)
        {
            // Broken framing (a chunk size that overflows, bad hex) is the caller's fault, not ours.
            throw new RequestRefused(StatusCodes.Status400BadRequest, "malformed body");
        }
    }

    private static bool IsUrlEncodedForm(string? contentType) =>
        MediaTypeHeaderValue.TryParse(contentType, out var media)
        && media.MediaType.Equals("application/x-www-form-urlencoded", StringComparison.OrdinalIgnoreCase)
        && (!media.Charset.HasValue || media.Charset.Length == 0 || media.Charset.Equals("utf-8", StringComparison.OrdinalIgnoreCase));
}
