namespace Zakidavos.Engine.Web;

/// <summary>What a request's reply is meant to become.</summary>
public enum WebResultKind { Text, Bytes, Image }
