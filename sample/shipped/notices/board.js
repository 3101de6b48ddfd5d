// Lists the articles and shows the one that the address names, so that the view's history leads back and forth between them.
const articles = [...document.querySelectorAll("article")];
const links = articles.map(article => {
  const link = document.querySelector("nav").appendChild(document.createElement("a"));
  link.href = "#/" + article.id;
  link.appendChild(document.createElement("small")).textContent = article.dataset.kind;
  link.append(article.querySelector("h1").textContent);
  return link;
});

function show() {
  const open = Math.max(links.findIndex(link => link.hash === location.hash), 0);
  articles.forEach((article, index) => {
    article.hidden = index !== open;
    links[index].classList.toggle("open", index === open);
  });
  window.sendToGame?.("read=" + articles[open].id);
}

addEventListener("hashchange", show);
show();
