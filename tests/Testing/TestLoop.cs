namespace Brindlecove.Testing;
