// Turns one folder of content/stories into compiled scripts, date records and the story's StoryConfig.
import { createHash } from 'node:crypto';
import { existsSync, readFileSync, writeFileSync } from 'node:fs';
import { join } from 'node:path';
import { compile } from './script.mjs';

/**
 * The codes name script folders and voice file suffixes, while the full names are the keys of a
 * date's Names and of Stickers in story.json.
 */
const languages = { en: 'English', ru: 'Russian' };
const preloadTypes = { image: 'Image', voice: 'Audio', video: 'Video', date: 'Rendezvous' };

export const toJson = record => `${JSON.stringify(record, null, 2)}\n`;

/**
 * A Set keeps the order of first appearance, so A, B, A gives A, B and an unchanged script gives
 * the same output.
 */
const distinct = values => [...new Set(values)];
const tagged = (lines, tag) => lines.filter(line => line.tags.has(tag));
const names = (lines, tag) => distinct(tagged(lines, tag).map(line => line.text));
const emotions = lines => distinct(tagged(lines, 'emotion').map(line => line.tags.get('emotion')));

/** A story's folder. It remembers the hash of each file read or written, by which the content check tells a stale build. */
class Folder {
  #hashes = {};

  constructor(root, id) {
    this.root = root;
    this.id = id;
  }

  key = file => `stories/${this.id}/${file}`;

  has = file => existsSync(join(this.root, this.key(file)));

  /**
   * Never returns, so it can stand after ?? in an expression and ends the catch block in read.
   */
  fail(file, fault) {
    throw new Error(`${this.key(file)}: ${fault}`);
  }

  read(file, parse) {
    try {
      // The raw text is hashed before parsing. A missing file and a parse error both end up in the
      // catch, which puts the file's key before the message.
      return parse(this.#remember(file, readFileSync(join(this.root, this.key(file)), 'utf8')));
    } catch (error) {
      this.fail(file, error.message);
    }
  }

  write(file, text) {
    writeFileSync(join(this.root, this.key(file)), this.#remember(file, text));
    return this.key(file);
  }

  compile(file) {
    // The compile passed here is the function imported from script.mjs, not this method, so ink
    // faults are reported under the script's key.
    const { json, lines } = this.read(file, compile);
    return { key: this.write(`${file}.json`, `${json}\n`), lines };
  }

  seal() {
    // The argument is serialized before write records its own hash, so .build.json doesn't list
    // itself. A file read or written after this call would be missing from it.
    this.write('.build.json', toJson(this.#hashes));
  }

  #remember(file, text) {
    this.#hashes[file] = createHash('sha256').update(text).digest('hex');
    return text;
  }
}

function preloadByScene(lines) {
  // indexOf compares objects, not texts, so a background that is shown twice still gives two
  // separate starts.
  const starts = tagged(lines, 'background').map(line => lines.indexOf(line));
  return starts.map((start, index) => {
    // A scene runs up to the next background. With 8 lines and backgrounds at indexes 0 and 5, the
    // scenes are 0 to 4 and 5 to 7; the last one ends at the end because starts[index + 1] is
    // undefined. Lines before the first background belong to no scene.
    const scene = lines.slice(start, starts[index + 1]);
    const items = { Emotion: emotions(scene), Image: names(scene, 'image'), Video: names(scene, 'video') };
    return {
      BackgroundName: scene[0].text,
      LoadingItemContents: Object.entries(items).flatMap(([type, used]) => used.map(Name => ({ TypeRendezvousItem: type, Name }))),
    };
  });
}

/**
 * The script and the record lie in the language's folder, while media paths carry no language code
 * and so are shared by the languages.
 */
function buildDate(folder, code, id, date) {
  const { key, lines } = folder.compile(`${code}/${id}.ink`);
  const media = (tag, extension) => names(lines, tag).map(Name => ({ Name, Content: folder.key(`dates/${id}/${Name}.${extension}`) }));
  const faces = date.VideoEmotions
    ? { VideoEmotions: emotions(lines).map(Name => ({ Name, Video: folder.key(`emotions/${Name}.webm`) })) }
    : { Emotions: emotions(lines).map(Name => ({ Name, Sprite: folder.key(`emotions/${Name}.webp`) })) };

  // Returns the key of the written record, which becomes the date's Content in the chapter.
  return folder.write(`${code}/${id}.date.json`, toJson({
    StoryJson: key,
    Backgrounds: media('background', 'webp').map(background => ({ ...background, ...faces })),
    Images: media('image', 'webp'),
    Video: media('video', 'webm'),
    BackgroundMusic: date.Music,
    LoadingRendezvousItem: preloadByScene(lines),
  }));
}

function buildChapter(folder, code, file, dates) {
  const { key, lines } = folder.compile(file);
  const previewed = (tag, directory, extension) => names(lines, tag).map(Name => ({
    Name,
    Preview: folder.key(`${directory}/${Name}.preview.webp`),
    Content: folder.key(`${directory}/${Name}.${extension}`),
    IsHot: tagged(lines, tag).some(line => line.text === Name && line.tags.has('hot')),
  }));

  const dateEntry = Name => {
    // The name in the script must equal the one in story.json for this language exactly. If none
    // does, fail throws before the undefined result could be destructured.
    const [id, date] = Object.entries(dates).find(([, { Names }]) => Names[languages[code]] === Name)
      ?? folder.fail(file, `story.json has no date called "${Name}" in ${languages[code]}`);
    return {
      Name,
      // The game looks a date up in the player's language, which need not be the one the chat was started in.
      Aliases: Object.values(date.Names).filter(other => other !== Name),
      Line: tagged(lines, 'date').find(line => line.text === Name).number,
      Preview: folder.key(`dates/${id}/preview.webp`),
      Content: buildDate(folder, code, id, date),
    };
  };

  // A date counts only on a choice, the other types only on lines that are not choices. A line
  // with several matching tags gives one entry for each, in the order of preloadTypes.
  const preloads = lines.flatMap(({ text, tags, isChoice }) => Object.entries(preloadTypes)
    .filter(([tag]) => tags.has(tag) && isChoice === (tag === 'date'))
    .map(([, TypeItem]) => ({ TypeItem, Name: text })));

  // A date at the head of the first list tells the game that the story opens with it, so a later date must not stand there.
  const late = preloads[0]?.TypeItem === 'Rendezvous' && !lines[0].tags.has('date');

  return {
    Json: key,
    Images: previewed('image', 'photos', 'webp'),
    Audios: names(lines, 'voice').map(Name => ({ Name, Content: folder.key(`voice/${Name}.${code}.ogg`) })),
    Videos: previewed('video', 'videos', 'webm'),
    Dates: names(lines, 'date').map(dateEntry),
    TotalLines: lines.length,
    LoadingItemContents: late ? preloads.slice(1) : preloads,
  };
}

function buildLanguage(folder, code, dates, stickers) {
  const Chapters = [];
  // Chapters are numbered from 1 without gaps: if chapter-2 is absent, chapter-3 is not built.
  for (let number = 1; folder.has(`${code}/chapter-${number}.ink`); number++) {
    Chapters.push(buildChapter(folder, code, `${code}/chapter-${number}.ink`, dates));
  }
  // The empty array lets flatMap drop a language that has no chapters.
  return Chapters.length > 0 ? [{ Language: languages[code], Localization: { Sticker: stickers[languages[code]], Chapters } }] : [];
}

/** Builds the story in content/stories/`id` and returns its StoryConfig. A folder without scripts is a picture-only card. */
export function buildStory(root, id) {
  const folder = new Folder(root, id);
  // Dates and Stickers are taken out here so that they don't reach the result. The remaining
  // fields are spread after StoryName and Avatar and can replace them, but not Languages.
  const { Dates = {}, Stickers = {}, ...authored } = folder.read('story.json', JSON.parse);
  const Languages = Object.keys(languages).flatMap(code => buildLanguage(folder, code, Dates, Stickers));
  folder.seal();
  return {
    StoryName: id,
    Avatar: { Preview: folder.key('avatar.preview.webp'), Content: folder.key('avatar.webp') },
    ...authored,
    Languages,
  };
}
