// Every asset that is made here: pairs of a key and a function that writes its file.
import { blurredPreview, picture, video } from './lib/render.mjs';
import * as promotions from './promotions.mjs';
import * as shop from './shop.mjs';
import { banner, card, cover, emotion, head, photo, place } from './shots.mjs';
import { effects, music } from './sound/scores.mjs';
import { speech } from './sound/speech.mjs';
import { perform, recording } from './sound/studio.mjs';
import * as cast from './stories/index.mjs';

/**
 * Each name becomes part of a key, as in emotions/shy.webp, so renaming one renames its files. All
 * five are keys of moods in face.mjs; figure throws on a name that is not there.
 */
const EMOTIONS = ['neutral', 'happy', 'shy', 'sad', 'surprised'];

/**
 * A missing table gives no assets, which is how optional parts of a story drop out; the default
 * covers undefined but not null. The callback must return a list of pairs, because flatMap removes
 * one level: a bare pair would end up as two loose entries.
 */
const each = (table = {}, assets) => Object.entries(table).flatMap(([name, value]) => assets(name, value));
const under = (folder, assets) => assets.map(([key, write]) => [`${folder}/${key}`, write]);
/**
 * The score is wrapped in a function, so building the list performs no music. A film without a
 * score passes undefined as its sound.
 */
const clip = ({ draw, score }) => video(photo(draw), { width: 720, seconds: 4, sound: score && (() => perform(score)) });

/**
 * The preview shows the first background in the order of the table, so reordering the backgrounds
 * changes it. Backgrounds are required; pictures and videos may be absent.
 */
const dateAssets = (person, { backgrounds, pictures, videos }) => [
  ['preview.webp', picture(banner(person, Object.values(backgrounds)[0], 608), 900)],
  ...each(backgrounds, (name, draw) => [[`${name}.webp`, picture(place(draw))]]),
  ...each(pictures, (name, draw) => [[`${name}.webp`, picture(photo(draw))]]),
  ...each(videos, (name, film) => [[`${name}.webm`, clip(film)]]),
];

function storyAssets(story) {
  const { person } = story;
  const movingEmotion = mood => video(emotion(person, mood), { width: 540, seconds: 1.5, alpha: true });
  // These keys are relative to the story's own folder, which the list below puts in front. The
  // conditions test for presence, not content: an empty photos table still gives avatar.webm,
  // though no photos.
  return [
    ['avatar.webp', picture(card(story), 960)],
    ['avatar.preview.webp', picture(head(story), 256)],
    ...(story.photos ? [['avatar.webm', video(card(story), { width: 540, seconds: 3 })]] : []),
    ...(story.paid
      ? [
          ['banner.webp', picture(banner(person, story.bannerBackdrop ?? story.backdrop, 484))],
          ['cover.webp', picture(cover(story), 960)],
        ]
      : []),
    ...(story.dates ? EMOTIONS.map(mood => [`emotions/${mood}.webp`, picture(emotion(person, mood))]) : []),
    ...(story.movingEmotions ? EMOTIONS.map(mood => [`emotions/${mood}.webm`, movingEmotion(mood)]) : []),
    ...each(story.stickers, (language, text) => [[`sticker.${language}.webp`, picture(promotions.sticker(text), 320)]]),
    ...each(story.photos, (name, draw) => [
      [`photos/${name}.webp`, picture(photo(draw))],
      [`photos/${name}.preview.webp`, blurredPreview(photo(draw))],
    ]),
    ...each(story.videos, (name, film) => [
      [`videos/${name}.webm`, clip(film)],
      [`videos/${name}.preview.webp`, picture(photo(film.draw), 600)],
    ]),
    ...each(story.messages, (name, texts) =>
      each(texts, (language, text) => [[`voice/${name}.${language}.ogg`, speech(story.voice, language, text)]]),
    ),
    ...each(story.dates, (name, date) => under(`dates/${name}`, dateAssets(person, date))),
  ];
}

/**
 * Building this list only pairs keys with writers; build.mjs calls the writers it wants. Packs are
 * keyed by position from pack0, so inserting one renumbers those after it. Where music and effects
 * share a key, the effect wins.
 */
export const assets = [
  ['ui/window-icon.webp', picture(promotions.windowIcon, 256)],
  ['ui/title.webp', picture(promotions.title)],
  ['ui/gender-girl.webp', picture(card(cast.mira), 720)],
  ['ui/gender-man.webp', picture(card(cast.theo), 720)],
  ['ads/house.webm', video(promotions.houseAd, { width: 540, seconds: 5, sound: () => perform(promotions.jingle) })],
  ...each(promotions.banners, (name, { film, captions }) => [
    [`liveops/${name}.webm`, video(film, { width: 540, seconds: 1.75 })],
    ...each(captions, (language, caption) => [
      [`liveops/${name}.${language}.webm`, video(caption, { width: 540, seconds: 1.75, alpha: true })],
    ]),
  ]),
  ...each(shop.achievements, (name, badge) => [[`achievements/${name}.webp`, picture(badge, 256)]]),
  ...each(shop.offers, (name, { panel, tile }) => [
    [`offers/${name}.webp`, picture(panel, 960)],
    [`offers/${name}.mini.webp`, picture(tile, 320)],
  ]),
  ...shop.packs.map((pack, i) => [`packs/pack${i}.webp`, picture(pack, 320)]),
  ...each({ ...music, ...effects }, (key, score) => [[key, recording(score)]]),
  ...each(cast, (id, story) => under(`stories/${id}`, storyAssets(story))),
];
