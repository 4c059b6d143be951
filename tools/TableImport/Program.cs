// Placeholder entry point until the tool is written.
return 0;
