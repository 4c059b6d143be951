// Content generator: pictures, skeletons, sounds and strings under app/Content, plus a review sheet.
using ContentGen;

return Generator.Run(args);
