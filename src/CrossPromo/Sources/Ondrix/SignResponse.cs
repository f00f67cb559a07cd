namespace Vessant.CrossPromo.Ondrix;

/// <summary>The Ondrix server's answer to a <see cref="SignRequest"/>.</summary>
public sealed class SignResponse : SignResponseBase;
