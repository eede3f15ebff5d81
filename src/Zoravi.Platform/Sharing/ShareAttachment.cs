namespace Zoravi.Platform;

/// <summary>A file attached to a share request; no MIME type lets the receiving app guess.</summary>
public sealed record ShareAttachment(string Path, string? MimeType);
