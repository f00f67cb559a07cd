using System.Text;

namespace Vessant;

/// <summary>An HTTP body that holds an object as JSON, in UTF-8 unless told otherwise.</summary>
public sealed class JsonHttpContent(object? obj, Encoding? encoding = null)
    : StringContent(Json.SerializeToString(obj), encoding ?? Encoding.UTF8, "application/json");
