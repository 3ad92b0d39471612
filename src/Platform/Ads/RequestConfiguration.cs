namespace Barnrunner.Platform;

/// <summary>Settings that apply to every advert request of the application.</summary>
public sealed record RequestConfiguration(ContentRating MaxContentRating);
